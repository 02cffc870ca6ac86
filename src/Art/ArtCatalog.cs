namespace RacketRoad.Art;

/// <summary>All of the game's models, effects, scenes and sounds, by short name.</summary>
public static class ArtCatalog
{
    /// <summary>Holds recipes only, so filling it is quick; an asset is built when it is first asked for.</summary>
    public static AssetCatalog Shared { get; } = Build();

    /// <summary>The sounds that are music, played in a loop; the rest are played once.</summary>
    public static IReadOnlyList<string> MusicLoops => Sounds.Music.Names;

    private static AssetCatalog Build()
    {
        var catalog = new AssetCatalog();
        Figures.Roster.Register(catalog);
        Sounds.Music.Register(catalog);
        Sounds.SoundEffects.Register(catalog);
        Vehicles.Garage.Register(catalog);
        Convoy.EnemyVehicles.Register(catalog);
        Effects.EffectCatalog.Register(catalog);
        Home.YardScene.Register(catalog);
        Convoy.BoardMarks.Register(catalog);
        Scenery.BattleScenes.Register(catalog);
        Scenery.Timelines.UnlockFilms.Register(catalog);
        Scenery.Timelines.HeistFilms.Register(catalog);
        Board.ShowStageTemplates.Register(catalog);
        return catalog;
    }
}
