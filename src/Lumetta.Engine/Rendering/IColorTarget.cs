namespace Lumetta.Engine.Rendering;

/// <summary>Something drawn with a colour and alpha (sprites, images, text): what fades act on.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
