namespace Lumetta.Content.Sounds.Synth;

/// <summary>A filter with memory, fed one sample at a time.</summary>
internal interface IFilter
{
    float Process(float x);
}
