using System.Numerics;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.UI;

/// <summary>
/// A line of text laid out in its rectangle. Labels do not catch the pointer unless asked
/// (<see cref="Graphic.RaycastTarget"/> starts off), so a caption never hides what lies below it.
/// </summary>
public sealed class Text : Graphic
{
    public Text()
    {
        Color = Color.Black;
        RaycastTarget = false;
    }

    string _value = "";
    Func<string>? _source;
    int _readAt = -1;

    /// <summary>The shown text. Setting it lets go of <see cref="Source"/>.</summary>
    public string Value
    {
        get
        {
            Reread();
            return _value;
        }
        set
        {
            _source = null;
            _value = value;
        }
    }

    /// <summary>
    /// Where the text comes from when it can change under the label (a line in the player's language): asked
    /// now, and again whenever the interface's texts change (<see cref="UiSystem.TextsChanged"/>).
    /// </summary>
    public Func<string>? Source
    {
        get => _source;
        set
        {
            _source = value;
            _readAt = -1;
            Reread();
        }
    }

    void Reread()
    {
        if (_source is null || !Attached) return;
        var version = Runtime.Ui.TextsVersion;
        if (version == _readAt) return;
        _readAt = version;
        if (Runtime.Guard.Try(_source, static source => source(), "text source", GameObject, out var text)) _value = text ?? "";
    }

    /// <summary>Letter height in canvas pixels.</summary>
    public float FontSize { get; set; } = 48f;

    public TextAlign Align { get; set; } = TextAlign.Center;

    // The last fit, kept while nothing it depends on changes.
    (string Value, float Size, Vector2 Box, TextMetrics? Metrics) _fitFor;
    float _fitted;

    /// <summary>
    /// The letter size the text is drawn at: its own size times the player's text size, made smaller where
    /// the text, wrapped between words, would not fit its rectangle otherwise.
    /// </summary>
    public float DrawnFontSize
    {
        get
        {
            var ui = Runtime.Ui;
            var size = FontSize * ui.TextScale;
            if (ui.TextMetrics is not { } metrics || GetComponent<RectTransform>() is not { } rect) return size;
            var box = rect.LocalRect.Size;
            var key = (Value, size, box, metrics);
            if (key != _fitFor)
            {
                _fitFor = key;
                _fitted = TextFit.Fit(Value, metrics, size, box);
            }
            return _fitted;
        }
    }

    /// <summary>Without a rectangle, a box around the origin roughly as wide as the text.</summary>
    protected override Rect FallbackRect
    {
        get
        {
            var size = FontSize * Runtime.Ui.TextScale;
            var width = Value.Length * size * 0.6f;
            var height = size * 1.25f;
            return new Rect(-width * 0.5f, -height * 0.5f, width, height);
        }
    }

    internal override void Emit(RenderFrame frame, float alpha, in Matrix3x2 adjust, ClipRect? clip)
    {
        var rect = DrawRect;
        if (Value.Length == 0 || rect.Width <= 0f || rect.Height <= 0f) return;
        var m = CentreMatrix(rect, adjust);
        var scaleX = new Vector2(m.M11, m.M12).Length();
        var scaleY = new Vector2(m.M21, m.M22).Length();
        // The box and letter size go out in world units already, so the matrix carries no scale.
        var world = Matrix3x2.CreateRotation(MathF.Atan2(m.M12, m.M11)) * Matrix3x2.CreateTranslation(m.Translation);
        frame.Commands.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = Value,
            World = world,
            Color = Color.WithAlpha(Color.A * alpha),
            Size = new Vector2(rect.Width * scaleX, rect.Height * scaleY),
            FontSize = DrawnFontSize * scaleY,
            Align = Align,
            Clip = clip,
        });
    }
}
