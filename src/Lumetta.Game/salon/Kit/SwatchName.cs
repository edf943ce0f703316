using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.UI;
using Lumetta.Game.shell.text;

namespace Lumetta.Game.salon;

/// <summary>
/// Names the colour under the pointer: a swatch pressed shows its name at once, a swatch the
/// pointer rests on shows it after a moment, so shades that look alike can still be told apart.
/// The plate lies over the foot of the swatch, kept inside the view, and goes when the pointer leaves it.
/// </summary>
public sealed class SwatchName : Behaviour
{
    /// <summary>How long the pointer rests on a swatch before its name shows, in seconds.</summary>
    public const float RestTime = 0.35f;

    public GameObject tag = null!;
    public Text label = null!;
    /// <summary>Each swatch's colour, by the key of its name in the string tables.</summary>
    public readonly Dictionary<GameObject, string> names = new();

    /// <summary>The font size each name fits the plate at.</summary>
    public readonly Dictionary<GameObject, float> sizes = new();

    GameObject? _under;
    GameObject? _named;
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
        if (_named != under)
        {
            _named = under;
            label.Say(names[under!]);
            label.FontSize = sizes[under!];
        }
        Place(under!);
    }

    /// <summary>Over the swatch's foot, slid sideways as far as needed to stay inside the view.</summary>
    void Place(GameObject swatch)
    {
        if (swatch.GetComponent<RectTransform>() is not { } rect || tag.GetComponent<RectTransform>() is not { } own) return;
        var box = rect.WorldRect;
        var half = own.WorldRect.Width / 2f;
        var x = box.Center.X;
        if (Runtime.Rendering.MainCamera is { } camera)
        {
            // The view keeps the reference screen's shape, letterboxed in the window.
            var view = camera.OrthographicSize * Canvas.ReferenceWidth / Canvas.ReferenceHeight;
            var centre = camera.Transform.Position.X;
            x = Math.Clamp(x, centre - view + half, centre + view - half);
        }
        tag.Transform.Position = new Vector3(x, box.Y + box.Height * 0.2f, tag.Transform.Position.Z);
    }

    /// <summary>The swatch whose button (or a part of it) is under the pointer, if any.</summary>
    GameObject? SwatchUnder()
    {
        for (var t = Runtime.Ui.Raycast(Pointer.WorldPosition)?.Transform; t is not null; t = t.Parent)
            if (names.ContainsKey(t.GameObject)) return t.GameObject;
        return null;
    }
}
