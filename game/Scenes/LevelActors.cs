using Engine;
using Framework;

namespace Game;

/// <summary>Gives the actors' bodies of the map copy their gameplay components and references, each built switched off and switched on once complete.</summary>
internal static class LevelActors
{
    // Under half a room across, so a wall between rooms mostly hides you, and 3 short of the warning sign's 8, so it warns well before a monster spots you.
    public const float MonsterSearchDistance = 5f;

    public static void Player(Transform body)
    {
        var go = body.SceneObject;
        go.SetActive(false);
        var caught = go.AddComponent<plrcatched>();
        var controller = go.AddComponent<ThirdPersonController>();
        controller.CameraTarget = body.Find(Const.Model.CameraTarget)?.SceneObject;
        controller.GroundLayers = Physics.Mask(Const.Model.LayerGround);
        controller.FootstepAudioClips = Footsteps();
        var inputs = go.AddComponent<VantorInputs>();
        var player = go.AddComponent<playerctr>();
        player.Inputs = inputs;
        player.Controller = controller;
        player.catchState = caught;
        player.mHidenBox = body.Find(Const.Model.HideBox)?.SceneObject;
        player.mTsfAvatar = body.Find(Const.Model.Avatar);
        player.mTsfItemHolder = body.Find(Const.Model.ItemHolder);
        player.mTsfIndicator = body.Find(Const.Model.Indicator);
        player.mTsfBossTip = body.Find(Const.Model.BossTip);
        player.mGobWinFx = body.Find(Const.Model.WinFx)?.SceneObject;
        player.lr2 = Physics.Mask(Const.Model.LayerMonster);
        go.SetActive(true);
    }

    // The resources keep the clips loaded; a missing file is left out rather than played as nothing.
    private static AudioClip[] Footsteps()
    {
        var found = new List<AudioClip>(Const.Path.FootstepCount);
        for (var i = 1; i <= Const.Path.FootstepCount; i++)
        {
            if (ResourceManager.Instance.LoadRes<AudioClip>(Const.Path.GetFootstep(i)) is { } clip)
            {
                found.Add(clip);
            }
        }

        return [.. found];
    }

    public static void Companion(Transform body)
    {
        var go = body.SceneObject;
        go.SetActive(false);
        var caught = go.AddComponent<plrcatched>();
        var companion = go.AddComponent<secondplayer>();
        companion.catchState = caught;
        companion.agent = go.GetComponent<NavAgent>();
        companion.lr = Physics.Mask(Const.Model.LayerItem);
        companion.lr2 = Physics.Mask(Const.Model.LayerMonster);
        companion.mTsfAvatar = body.Find(Const.Model.Avatar);
        companion.mTsfItemHolder = body.Find(Const.Model.ItemHolder);
        go.SetActive(true);
    }

    /// <summary>A monster set: its manager, and on each monster its catch zone; the monsters stay hidden until shown.</summary>
    public static void Monsters(Transform set)
    {
        for (var i = 0; i < set.ChildCount; i++)
        {
            var body = set.GetChild(i);
            body.SceneObject.SetActive(false);
            var monster = body.SceneObject.AddComponent<monsterctr>();
            monster.lr = Physics.Mask(Const.Model.LayerActor);
            monster.mSearchDistance = MonsterSearchDistance;
            monster.agent = body.SceneObject.GetComponent<NavAgent>();
            monster.mCatchTrigger = body.Find(Const.Model.CatchZone)?.SceneObject.AddComponent<GameTrigger>();
        }

        set.SceneObject.AddComponent<monstermanager>();
    }
}
