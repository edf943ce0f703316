using Lumetta.Engine;

namespace Lumetta.Content.Scenes.Placeholder;

/// <summary>Opens the next scene on the first tap (a release, so the press does not carry over).</summary>
sealed class PlaceholderTap : Behaviour
{
    public string NextScene { get; set; } = "";

    protected override void Update()
    {
        if (!Pointer.Released) return;
        Log.Info($"placeholder: tapped, opening {NextScene}");
        Scenes.Load(NextScene);
    }
}
