using System.Globalization;
using Lumetta.Engine;

namespace Lumetta.Game.shell.helpers;

/// <summary>Tests on names and numbers, range mapping, flag arrays and random orderings.</summary>
public static partial class ExtensionMethods
{
    /// <summary>True when the object's name is a whole number (32-bit).</summary>
    public static bool NameCheck(this GameObject obj) =>
        int.TryParse(obj.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    /// <summary>Where <paramref name="Value"/> lies between the limits, as a fraction (equal limits are the caller's error).</summary>
    public static float SetRange(this GameObject obj, float Value, float orgStartLimit, float orgEndLimit) =>
        (Value - orgStartLimit) / (orgEndLimit - orgStartLimit);

    /// <summary>Maps <paramref name="Value"/> from one range onto another.</summary>
    public static float SetRange(this GameObject obj, float Value, float orgStartLimit, float orgEndLimit, float newStartLimit, float newEndLimit) =>
        (Value - orgStartLimit) * (newEndLimit - newStartLimit) / (orgEndLimit - orgStartLimit) + newStartLimit;

    public static void BoolControl(this bool[] obj, bool mode) => Array.Fill(obj, mode);

    /// <summary>Reads a progress text such as "1010": each character other than '0' sets its flag.</summary>
    public static void CheckLevels(this bool[] obj, string str)
    {
        for (var i = 0; i < str.Length; i++) obj[i] = str[i] != '0';
    }

    /// <summary>
    /// Writes a random permutation of 0 to <paramref name="maxN"/> − 1 into the first <paramref name="maxN"/>
    /// elements (0 means the array's length); a larger <paramref name="maxN"/> than the array is the caller's error.
    /// </summary>
    public static int[] GenerateRandArray(this int[] ary, int maxN)
    {
        if (maxN == 0) maxN = ary.Length;
        var left = Enumerable.Range(0, maxN).ToList();
        var random = Runtime.Current.Random;
        for (var i = 0; i < maxN; i++)
        {
            var pick = random.Range(0, left.Count);
            ary[i] = left[pick];
            left.RemoveAt(pick);
        }
        return ary;
    }

    /// <summary>Puts the array's own elements in a uniformly random order.</summary>
    public static int[] ShuffleArray(this int[] ary)
    {
        var left = ary.ToList();
        var random = Runtime.Current.Random;
        for (var i = 0; i < ary.Length; i++)
        {
            var pick = random.Range(0, left.Count);
            ary[i] = left[pick];
            left.RemoveAt(pick);
        }
        return ary;
    }
}
