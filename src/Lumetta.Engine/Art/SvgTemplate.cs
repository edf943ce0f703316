using System.Security;
using System.Text.RegularExpressions;

namespace Lumetta.Engine.Art;

/// <summary>
/// SVG text with <c>{{token}}</c> placeholders, so colour variants (a hair colour, a dress
/// shade) come from one drawing instead of hand-made copies.
/// </summary>
public sealed partial class SvgTemplate
{
    /// <param name="fileName">The art file the text came from; error messages name it.</param>
    /// <param name="text">The SVG text with its placeholders.</param>
    public SvgTemplate(string fileName, string text)
    {
        FileName = fileName;
        Text = text;
        Tokens = TokenPattern().Matches(text).Select(m => TokenName(m)).Distinct().ToArray();
    }

    /// <summary>The art file the text came from.</summary>
    public string FileName { get; }

    /// <summary>The SVG text with its placeholders.</summary>
    public string Text { get; }

    /// <summary>Distinct token names in order of first appearance.</summary>
    public IReadOnlyList<string> Tokens { get; }

    /// <summary>
    /// The text with every token replaced by its value. Values are XML-escaped because they
    /// land inside attributes. Values for tokens the text does not use are ignored, so one
    /// set of values can dress several pieces of art.
    /// </summary>
    /// <exception cref="ArgumentException">A token has no value.</exception>
    public string Apply(IReadOnlyDictionary<string, string> values)
    {
        foreach (string token in Tokens)
        {
            if (!values.ContainsKey(token))
                throw new ArgumentException($"Art file '{FileName}' needs a value for token '{token}'.", nameof(values));
        }
        return Tokens.Count == 0
            ? Text
            : TokenPattern().Replace(Text, m => SecurityElement.Escape(values[TokenName(m)]));
    }

    private static string TokenName(Match match) => match.Groups[1].Value.Trim();

    // Lazy and permissive on purpose: a misspelt token such as "{{ hair colour }}" must be
    // caught as a missing value, not slip through to the SVG parser as text.
    [GeneratedRegex(@"\{\{(.*?)\}\}", RegexOptions.Singleline)]
    private static partial Regex TokenPattern();
}
