/*
 * Works in place on arrays, lists, builders and scene objects, while a few methods return a new
 * value instead. The class keeps no state, so calls need no set order. Each single-component
 * setter reads the whole property, copies it with one member changed and writes the copy back; the
 * write-back is what makes the change reach the object. Values are passed on as given, with no
 * clamping here.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;

namespace Tovik.Extension;

/// <summary>Small exact operations on arrays, lists, text builders, colours, transforms and currency text.</summary>
public static class Extensions
{
    /// <summary>
    /// Each element becomes default(T), so null for reference types and zero for numbers; the
    /// length stays the same.
    /// </summary>
    public static void Clear<T>(this T[] arr) => Array.Fill(arr, default!);

    public static void Clear(this int[] arr, int defaultValue) => Array.Fill(arr, defaultValue);

    public static void Clear(this float[] arr, float defaultValue) => Array.Fill(arr, defaultValue);

    /// <summary>Removes and returns the last element; an empty list gives the default and stays as it is.</summary>
    public static T? GetLast<T>(this List<T> list)
    {
        if (list.Count == 0) return default;
        var last = list[^1];
        list.RemoveAt(list.Count - 1);
        return last;
    }

    /// <summary>Removes elements from the end until at most <paramref name="value"/> remain (none for a negative value).</summary>
    public static void Keep<T>(this List<T> arr, int value)
    {
        // A negative value is raised to 0 so that RemoveRange never gets a negative start. With
        // five elements, 2 removes the three from index 2 on, and 7 removes nothing.
        var keep = Math.Max(0, value);
        if (arr.Count > keep) arr.RemoveRange(keep, arr.Count - keep);
    }

    /// <summary>Fisher-Yates from the end: exactly count - 1 draws, so a generator state always gives the same order.</summary>
    public static void Shuffle<T>(this IList<T> arr, Random rng)
    {
        var n = arr.Count;
        while (n > 1)
        {
            // The draw comes before n-- so that k can also be the last open slot, which lets an
            // element stay in place. Three elements draw Next(3) and swap with index 2, then draw
            // Next(2) and swap with index 1.
            var k = rng.Next(n);
            n--;
            (arr[k], arr[n]) = (arr[n], arr[k]);
        }
    }

    public static void Shuffle<T>(this IList<T> arr, int seedOffset, Random? rng)
    {
        // The offset and the clock matter only when no generator is passed. Equal sums give equal
        // seeds, and so the same order for lists of the same length.
        rng ??= new Random(seedOffset + Clock.Now.Millisecond);
        arr.Shuffle(rng);
    }

    /// <summary>The elements from <paramref name="start"/> up to but not including <paramref name="end"/>; a negative end counts from the length.</summary>
    public static T[] Slice<T>(this T[] source, int start, int end)
    {
        // For five elements, Slice(1, -1) turns the end into 4 and copies indices 1 to 3. An end
        // still below start makes the array size negative, which throws.
        if (end < 0) end += source.Length;
        var result = new T[end - start];
        Array.Copy(source, start, result, 0, result.Length);
        return result;
    }

    public static void RemoveLastNewLine(this StringBuilder source)
    {
        // The length test runs first, so an empty builder is never indexed. At most one newline
        // goes: "a\n\n" becomes "a\n".
        if (source.Length >= 2 && source[^1] == '\n') source.Length--;
    }

    public static void SetFade(this Graphic source, float value) => source.Color = source.Color with { A = value };

    public static void SetFade(this SpriteRenderer source, float value) => source.Color = source.Color with { A = value };

    public static void SetRed(this SpriteRenderer source, float value) => source.Color = source.Color with { R = value };

    public static void SetGreen(this SpriteRenderer source, float value) => source.Color = source.Color with { G = value };

    public static void SetBlue(this SpriteRenderer source, float value) => source.Color = source.Color with { B = value };

    public static void SetLocalRotZ(this Transform rt, float value)
    {
        // X and Y are written back as they were read; only the Z angle is replaced.
        var e = rt.LocalEulerAngles;
        rt.LocalEulerAngles = e with { Z = value };
    }

    public static void SetLocalPosX(this Transform rt, float value) => rt.LocalPosition = rt.LocalPosition with { X = value };

    public static void SetLocalPosY(this Transform rt, float value) => rt.LocalPosition = rt.LocalPosition with { Y = value };

    public static void SetLocalPosZ(this Transform rt, float value) => rt.LocalPosition = rt.LocalPosition with { Z = value };

    /// <summary>
    /// Sets the world position, unlike SetLocalPosX, which works relative to the parent.
    /// </summary>
    public static void SetPosX(this Transform rt, float value) => rt.Position = rt.Position with { X = value };

    public static void SetPosY(this Transform rt, float value) => rt.Position = rt.Position with { Y = value };

    public static void SetPosZ(this Transform rt, float value) => rt.Position = rt.Position with { Z = value };

    /// <summary>
    /// Overwrites all three axes, Z included, whereas SetScaleX and SetScaleY keep the other axes.
    /// </summary>
    public static void SetScale(this Transform tf, float value) => tf.LocalScale = new Vector3(value);

    public static void SetScaleX(this Transform rt, float value) => rt.LocalScale = rt.LocalScale with { X = value };

    public static void SetScaleY(this Transform rt, float value) => rt.LocalScale = rt.LocalScale with { Y = value };

    public static Vector3 XY(this Vector3 v) => new(v.X, v.Y, 0);

    public static void SetLeft(this RectTransform rt, float left) => rt.OffsetMin = rt.OffsetMin with { X = left };

    public static void SetBottom(this RectTransform rt, float bottom) => rt.OffsetMin = rt.OffsetMin with { Y = bottom };

    /// <summary>
    /// The value is an inset and is stored negated: 10 writes OffsetMax.X as -10, while SetLeft
    /// stores its value unchanged.
    /// </summary>
    public static void SetRight(this RectTransform rt, float right) => rt.OffsetMax = rt.OffsetMax with { X = -right };

    public static void SetTop(this RectTransform rt, float top) => rt.OffsetMax = rt.OffsetMax with { Y = -top };

    /// <summary>
    /// Digit grouping follows the current culture, so the text is for display: 1234567 reads
    /// "1,234,567" in US English. Zero gives "0", and an int never fills the optional decimals.
    /// </summary>
    public static string FormatCurrency(this int input) => input.ToString("#,##0.##", CultureInfo.CurrentCulture);
}
