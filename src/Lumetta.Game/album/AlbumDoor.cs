using System.Collections;
using Lumetta.Engine;
using Lumetta.Engine.Sequences;
using Lumetta.Game.shell;

namespace Lumetta.Game.album;

/// <summary>A button's way into the album: it remembers where the album's back button returns to.</summary>
public class AlbumDoor : Behaviour
{
    /// <summary>Seconds between the press and the load, so the press shows.</summary>
    public float delay = 0.3f;

    /// <summary>Wired to a button with the scene to come back to as its argument.</summary>
    public void Open(string returnScene)
    {
        Prefs.SetString(SettingsKeys.AlbumReturn, returnScene);
        StartSequence(LoadAlbum());
    }

    IEnumerator LoadAlbum()
    {
        yield return new WaitSeconds(delay);
        Scenes.Load(SceneNames.Album);
    }
}
