using System.Numerics;
using Lumetta.Engine.Rendering;

namespace Lumetta.Game.salon;

/// <summary>The makeup kinds as data: which tray group paints with which brush, and when it is done; the pictures are each kind's <see cref="MakeupParts"/>.</summary>
public sealed partial class MakeupStage
{
    /// <param name="Parent">the name of the parent its colour buttons sit under</param>
    /// <param name="Select">its number, the index of its layer and of its card template</param>
    /// <param name="HandClip">the hand's painting motion for it</param>
    /// <param name="Brush">the brush scale the tool gives the card while held</param>
    /// <param name="Offset">where the brush lands from the finger, in world units</param>
    /// <param name="FillValEnd">the painted share at which the colour is fixed</param>
    /// <param name="Pressed">what else its press does</param>
    /// <param name="Fixed">what else fixing its colour does, given the colour's picture</param>
    public sealed record MakeupKind(
        string Parent,
        int Select,
        string HandClip,
        Vector2 Brush,
        Vector2 Offset,
        float FillValEnd,
        Action<MakeupStage>? Pressed = null,
        Action<MakeupStage, Sprite>? Fixed = null)
    {
        /// <summary>Its colour pictures, by colour.</summary>
        public Sprite[] Colours(MakeupStage stage) => stage.parts[Select].Colours;
    }

    public const int EyeShadeKind = 1, EyebrowKind = 5, LipstickKind = 6;

    public static readonly IReadOnlyList<MakeupKind> Kinds =
    [
        new("facePowder", 0, "handIndi_0", new(0.6f, 0.6f), new(-0.1f, -1.8f), 0.9f),
        // Shade goes on with her eyes shut and shows, once done, as seen with them open.
        new("eyeShade", EyeShadeKind, "handIndi_1", new(0.2f, 0.2f), new(-0.1f, 0f), 0.93f,
            Pressed: m => m.salon.eyeBlink3.SetActive(true),
            Fixed: (m, _) => m.Layer(EyeShadeKind).Sprite = m.parts[EyeShadeKind].OpenColours[m.salon.decoNo]),
        new("blushon", 2, "handIndi_2", new(0.6f, 0.6f), new(-0.1f, 0f), 0.9f),
        new("eyeliner", 3, "handIndi_3", new(0.22f, 0.22f), new(-0.1f, 0f), 0.92f),
        new("eyelash", 4, "handIndi_4", new(0.22f, 0.22f), new(-0.1f, 0f), 0.92f),
        // Her own brows take the new colour too.
        new("eyebrow", EyebrowKind, "handIndi_5", new(0.22f, 0.22f), new(-0.1f, 0f), 0.92f,
            Fixed: (m, colour) => SpriteOf(m.eyebrowDefault).Sprite = colour),
        // Both her lip pictures take the colour: the closed one painted, and its open counterpart.
        new("lipstick", LipstickKind, "handIndi_6", new(0.45f, 0.45f), new(-0.1f, 0f), 0.87f,
            Fixed: (m, colour) =>
            {
                SpriteOf(m.lip1Default).Sprite = colour;
                SpriteOf(m.lip2Default).Sprite = m.parts[LipstickKind].OpenColours[m.salon.decoNo];
            }),
    ];

    /// <summary>The kind whose buttons sit under a parent of that name, if any.</summary>
    public static MakeupKind? KindOf(string parent)
    {
        foreach (var kind in Kinds)
            if (kind.Parent == parent) return kind;
        return null;
    }

    SpriteRenderer Layer(int kind) => SpriteOf(parts[kind].Layer);

    static SpriteRenderer SpriteOf(Engine.GameObject o) => o.GetComponent<SpriteRenderer>()!;
}
