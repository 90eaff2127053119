using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The game scene: a copy of the level's map given its gameplay parts (the shared map template
/// stays bare for the previews), the follow camera, the in-game screen with the pop-ups it opens,
/// and the level logic.
/// </summary>
public static class GameScene
{
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var level = scene.Arguments as DataLevel ?? FirstLevel();
        var map = MapBuilder.Map(level?.LevelType ?? 0);
        var t = map.Transform;
        var players = MapBuilder.Players(map);
        var player = players.GetChild(0);
        MapBuilder.FollowCamera(player);
        LevelActors.Player(player);
        for (var i = 1; i < players.ChildCount; i++)
        {
            LevelActors.Companion(players.GetChild(i));
        }

        LevelActors.Monsters(t.Find(Const.Model.CtnMonsters)!);
        LevelActors.Monsters(t.Find(Const.Model.CtnFakeMonsters)!);
        var items = MapBuilder.ItemPoints(map);
        for (var p = 0; p < items.ChildCount; p++)
        {
            items.GetChild(p).SceneObject.AddComponent<instantbox>().mIndex = GameMap.ItemPointKinds[p];
        }

        // The collector's own turn is reset when it starts; its container faces it to the players.
        var collection = t.Find(Const.Model.CtnCollection)!;
        collection.LocalEulerAngles = new Vector3(0f, 180f, 0f);

        var root = SceneKit.UiRoot();
        SceneKit.AddPanel<PanelGame>(root, UiPaths.PanelGame);
        SceneKit.AddPanel<PanelTopBar>(root, UiPaths.PanelTopBar);
        SceneKit.AddPanel<PanelSettings>(root, UiPaths.PanelSettings);
        SceneKit.AddPanel<PanelResult>(root, UiPaths.PanelResult);
        SceneKit.AddPanel<PanelBuyNoAds>(root, UiPaths.PanelBuyNoAds); // the replay's interstitial may give way to the offer
        SceneKit.AddPanel<PanelTips>(root, UiPaths.PanelTips);

        // Built switched off, so the logic finds its references set when it comes up.
        var go = new SceneObject("GameLogic");
        go.SetActive(false);
        var logic = go.AddComponent<GameLogic>();
        logic.mLevel = level;
        logic.CtnCollection = collection;
        logic.mCtnPlayers = players;
        logic.mCtnMonsters = t.Find(Const.Model.CtnMonsters);
        logic.mCtnFakeMonsters = t.Find(Const.Model.CtnFakeMonsters);
        logic.mCtnItems = items;
        go.SetActive(true);
    }

    private static DataLevel? FirstLevel()
    {
        var table = TableLevel.Instance;
        if (table is null || table.Count == 0)
        {
            return null; // the level logic reports it
        }

        // Loaded without a level chosen (a direct load): play the first row, and keep it for a replay.
        Log.Warning("the game scene was loaded with no level chosen; playing the first level");
        GameManager.Instance.CurrentDataLevel = table[0];
        return table[0];
    }
}
