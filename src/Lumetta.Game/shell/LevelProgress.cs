using Lumetta.Engine.Storage;

namespace Lumetta.Game.shell;

/// <summary>Which levels have been completed, for the level list to show.</summary>
public static class LevelProgress
{
    public static void Complete(Preferences prefs, string scene) => prefs.SetInt(ProgressKeys.DonePrefix + scene, 1);

    public static bool IsDone(Preferences prefs, string scene) => prefs.HasKey(ProgressKeys.DonePrefix + scene);
}
