namespace Game;

/// <summary>Builds every model template of the game and registers it with the resource loader.</summary>
public static class GameModels
{
    /// <summary>Where the map template of the game scene is registered.</summary>
    public const string MapPath = Const.Model.MapPath;

    /// <summary>Registers skins, monsters, items, collectors, props, effects and the map (in that order: the map uses the others).</summary>
    public static void RegisterAll()
    {
        var controller = CharacterAnimations.Create("Character");
        CharacterModels.Register(controller);
        MonsterModels.Register(controller);
        ItemModels.Register();
        CollectorModels.Register();
        PropModels.Register();
        EffectModels.Register();
        GameMap.Register();
    }
}
