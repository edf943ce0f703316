namespace Lumetta.Engine.Rendering;

/// <summary>
/// Something that puts draw commands into the frame: sprite renderers, particle effects, canvases.
/// The render world sorts drawables by sorting layer, then order, then creation, and asks each
/// visible one to emit its commands in turn.
/// </summary>
public interface IDrawable
{
    GameObject GameObject { get; }

    /// <summary>Name of the sorting layer (see <see cref="RenderWorld.SortingLayers"/>).</summary>
    string SortingLayer { get; }

    int SortingOrder { get; }

    /// <summary>False when nothing should be drawn this frame (disabled, inactive, fully faded).</summary>
    bool IsVisible { get; }

    /// <summary>Appends this drawable's commands, back to front.</summary>
    void Emit(RenderFrame frame);
}
