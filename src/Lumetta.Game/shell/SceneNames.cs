namespace Lumetta.Game.shell;

/// <summary>Every scene name the code loads or compares against.</summary>
public static class SceneNames
{
    public const string MainScene = "MainScene";
    public const string Loading = "loading";
    public const string LevelSelection = "levelSelection";
    public const string GirlSelection = "girlSelection";
    public const string Selection = "selection";
    public const string Level0 = "level0";
    public const string BackSpa = "backSpa";
    public const string Level1 = "level1";
    public const string Level2 = "level2";
    public const string Level3 = "level3";
    public const string Level4 = "level4";
    public const string Level4Cake = "level4Cake";

    /// <summary>The nail salon: her hands close up, polished and decorated.</summary>
    public const string Nails = "nails";
    public const string Damage = "damage";
    public const string Race = "race";
    public const string Customization = "customization";
    public const string Level2P2 = "level2P2";

    /// <summary>The album of saved photos, opened from the main menu and the level-complete panel.</summary>
    public const string Album = "album";
}
