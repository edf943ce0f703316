/*
 * Prepares a ScratchCard when created: it fills in the camera and materials the card lacks, sets
 * its brush scale and mode, and picks the object that serves as its surface. The card's Start
 * measures that surface and reads the progress material, so this has to run first. Later,
 * SetEraseTexture swaps the brush picture and ResetScratchCard gives the card a new mask.
 */
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;

namespace Lumetta.Game.salon;

/// <summary>Sets a card up when its scene starts: materials, brush, mode and which surface object shows.</summary>
public sealed class ScratchCardManager : Behaviour
{
    public static ScratchCardManager? instance
    {
        get => Runtime.Current.Singletons.Get<ScratchCardManager>();
        set => Runtime.Current.Singletons.Set(value);
    }

    public Camera? MainCamera;
    public ScratchCardRenderType RenderType = ScratchCardRenderType.SpriteRenderer;
    public Sprite? ScratchSurfaceSprite;
    public bool ScratchSurfaceSpriteHasAlpha;
    public Sprite? EraseTexture;
    public Vector2 EraseTextureScale = Vector2.One;
    public ScratchCard? Card;
    public ScratchMode Mode;
    public GameObject? MeshCard, SpriteCard, ImageCard;
    public ScratchShader MaskShader = new("MaskShader");
    public ScratchShader BrushShader = new("BrushShader");
    public ScratchShader MaskProgressShader = new("MaskProgressShader");
    public ScratchShader MaskProgressCutOffShader = new("MaskProgressCutOffShader", CountsOpaqueOnly: true);

    protected override void OnCreate()
    {
        instance = this;
        if (Card is null)
        {
            Log.Error("ScratchCard is null!");
            return;
        }
        Card.MainCamera ??= MainCamera ?? Runtime.Rendering.MainCamera;
        var surfaceMaterial = new ScratchMaterial(MaskShader) { MainTexture = ScratchSurfaceSprite };
        // Materials already on the card are kept; only missing ones are filled in.
        Card.ScratchSurface ??= surfaceMaterial;
        Card.Eraser ??= new ScratchMaterial(BrushShader) { MainTexture = EraseTexture };
        Card.BrushScale = EraseTextureScale;
        // The mode is written into the eraser as its blend operation, so the eraser has to be in
        // place by now.
        Card.Mode = Mode;
        if (Card.Progress is null)
        {
            // The cut-off shader makes the card count only opaque texels, so the transparent parts
            // of the picture do not sway the progress.
            Card.Progress = new ScratchMaterial(ScratchSurfaceSpriteHasAlpha ? MaskProgressCutOffShader : MaskProgressShader);
            if (ScratchSurfaceSpriteHasAlpha) Card.Progress.SetTexture("_SourceTex", ScratchSurfaceSprite);
        }
        ShowSurface();
    }

    public void SetEraseTexture(Sprite texture)
    {
        EraseTexture = texture;
        // The renderer notices the changed picture at its next stamp and reads the new brush
        // coverage then.
        if (Card?.Eraser is { } eraser) eraser.MainTexture = texture;
    }

    public void ResetScratchCard() => Card?.ResetRenderTexture();

    /// <summary>Shows the surface object of the render type, hides the others and makes it the card's surface.</summary>
    void ShowSurface()
    {
        var chosen = RenderType switch
        {
            ScratchCardRenderType.MeshRenderer => MeshCard,
            ScratchCardRenderType.CanvasRenderer => ImageCard,
            _ => SpriteCard,
        };
        foreach (var card in new[] { MeshCard, SpriteCard, ImageCard })
            card?.SetActive(card == chosen);
        // With no object for the render type, the others stay hidden and the card keeps whatever
        // surface it had.
        if (chosen is null || Card is null) return;
        Card.Surface = chosen.Transform;
        if (RenderType == ScratchCardRenderType.CanvasRenderer)
        {
            if (chosen.GetComponent<Image>() is { } image) image.Sprite = ScratchSurfaceSprite;
            else Log.Error($"Image component is missing on {chosen.Name}!");
        }
        else if (chosen.GetComponent<SpriteRenderer>() is { } renderer)
        {
            // Without a configured picture the renderer keeps its own.
            renderer.Sprite = ScratchSurfaceSprite ?? renderer.Sprite;
        }
        else
        {
            Log.Error($"{(RenderType == ScratchCardRenderType.MeshRenderer ? "Renderer" : "SpriteRenderer")} component is missing on {chosen.Name}!");
        }
    }
}
