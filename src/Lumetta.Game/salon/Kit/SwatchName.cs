using Lumetta.Engine;
using Lumetta.Engine.UI;

namespace Lumetta.Game.salon;

/// <summary>
/// Names the colour under the pointer: a swatch pressed shows its name at once, a swatch the
/// pointer rests on shows it after a moment, so shades that look alike can still be told apart.
/// The tag floats above the swatch and goes when the pointer leaves it.
/// </summary>
public sealed class SwatchName : Behaviour
{
    /// <summary>How long the pointer rests on a swatch before its name shows, in seconds.</summary>
    public const float RestTime = 0.35f;

    public GameObject tag = null!;
    public Text label = null!;
    public readonly Dictionary<GameObject, string> names = new();

    GameObject? _under;
    float _restedFor;

    protected override void Update()
    {
        var under = SwatchUnder();
        if (under != _under)
        {
            _under = under;
            _restedFor = 0f;
        }
        else if (under is not null)
        {
            _restedFor += Time.UnscaledDeltaTime;
        }

        var show = under is not null && (Pointer.Held || _restedFor >= RestTime);
        if (tag.ActiveSelf != show) tag.SetActive(show);
        if (!show) return;
        label.Value = names[under!];
        var at = tag.Transform.Position;
        tag.Transform.Position = at with { X = under!.Transform.Position.X };
    }

    /// <summary>The swatch whose button (or a part of it) is under the pointer, if any.</summary>
    GameObject? SwatchUnder()
    {
        for (var t = Runtime.Ui.Raycast(Pointer.WorldPosition)?.Transform; t is not null; t = t.Parent)
            if (names.ContainsKey(t.GameObject)) return t.GameObject;
        return null;
    }
}
