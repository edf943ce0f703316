using Lumetta.Engine.Backend;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Tests.Rendering;

/// <summary>
/// Small pictures of a built scene drawn by the software canvas: 108 x 192 pixels over a view
/// 19.2 units tall, 0.1 units a pixel, the view centre at pixel (54, 96), on black.
/// </summary>
static class ViewPictures
{
    public const int Width = 108, Height = 192;

    public static readonly (byte, byte, byte) Red = (255, 0, 0);
    public static readonly (byte, byte, byte) Black = (0, 0, 0);

    public static RgbImage Picture(Action<Runtime> fixture)
    {
        using var host = new HeadlessHost();
        host.Build(rt =>
        {
            Scenery.AddCamera(rt).Background = Color.Black;
            fixture(rt);
        });
        host.Frame();
        return new SoftwareCanvas().Draw(host.Backend.LastFrame!, Width, Height);
    }
}
