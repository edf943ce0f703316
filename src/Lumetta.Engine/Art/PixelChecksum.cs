using System.Numerics;
using System.Runtime.InteropServices;

namespace Lumetta.Engine.Art;

/// <summary>
/// A fast 64-bit checksum for cache entries. It only has to catch damage (a file cut short,
/// flipped bits), never forgery, and SHA-256 would cost more than reading the file.
/// </summary>
/// <remarks>
/// Two lanes of xor, rotate, multiply by an odd constant: each step is a bijection of the
/// lane, so a change confined to one 8-byte word always changes the result. Words are read
/// in the machine's byte order, which is fine for a cache that never leaves the machine.
/// </remarks>
internal static class PixelChecksum
{
    private const ulong PrimeA = 0x9E3779B97F4A7C15;
    private const ulong PrimeB = 0xC2B2AE3D27D4EB4F;

    public static ulong Of(ReadOnlySpan<byte> bytes)
    {
        ReadOnlySpan<ulong> words = MemoryMarshal.Cast<byte, ulong>(bytes);
        ulong a = PrimeA, b = PrimeB;
        int i = 0;
        for (; i + 1 < words.Length; i += 2)
        {
            a = Step(a, words[i], PrimeA);
            b = Step(b, words[i + 1], PrimeB);
        }
        if (i < words.Length) a = Step(a, words[i], PrimeA);
        foreach (byte tail in bytes[(words.Length * sizeof(ulong))..]) b = Step(b, tail, PrimeB);

        // The splitmix64 finalizer, so that nearby inputs do not give nearby sums.
        ulong h = a ^ BitOperations.RotateLeft(b, 17) ^ (ulong)bytes.Length;
        h = (h ^ (h >> 30)) * 0xBF58476D1CE4E5B9;
        h = (h ^ (h >> 27)) * 0x94D049BB133111EB;
        return h ^ (h >> 31);
    }

    private static ulong Step(ulong lane, ulong word, ulong prime) => BitOperations.RotateLeft(lane ^ word, 29) * prime;
}
