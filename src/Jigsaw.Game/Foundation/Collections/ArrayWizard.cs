namespace Jigsaw.Game.Foundation.Collections;

/// <summary>Operations on small arrays: piece neighbour and group member lists, a set's pictures, progress.</summary>
public static class ArrayWizard
{
    public static int[] Add(int[] array, int value)
    {
        var result = new int[array.Length + 1];
        array.CopyTo(result, 0);
        result[^1] = value;
        return result;
    }

    public static T[] Add<T>(T[] array, T item)
    {
        var result = new T[array.Length + 1];
        array.CopyTo(result, 0);
        result[^1] = item;
        return result;
    }

    public static int IndexOf(int[] array, int value) => Array.IndexOf(array, value);

    public static bool Contains(int[] array, int value) => IndexOf(array, value) != -1;

    /// <summary>Without the first item equal to <paramref name="value"/>; the same array when there is none.</summary>
    public static int[] Remove(int[] array, int value)
    {
        int index = IndexOf(array, value);
        if (index < 0)
            return array;
        var result = new int[array.Length - 1];
        Array.Copy(array, 0, result, 0, index);
        Array.Copy(array, index + 1, result, index, array.Length - index - 1);
        return result;
    }

    /// <summary>array1 followed by every item of array2 that array1 does not hold (tested against array1 alone).</summary>
    public static int[] Merge(int[] array1, int[] array2)
    {
        List<int>? appended = null;
        foreach (int item in array2)
        {
            if (!Contains(array1, item))
                (appended ??= new List<int>()).Add(item);
        }
        if (appended == null)
            return array1;
        var result = new int[array1.Length + appended.Count];
        array1.CopyTo(result, 0);
        appended.CopyTo(result, array1.Length);
        return result;
    }

    /// <summary>The items of the longer array (array2 on a tie), in its order, that the other array holds.</summary>
    public static int[] Intersection(int[] array1, int[] array2)
    {
        if (array1.Length == 0 || array2.Length == 0)
            return Array.Empty<int>();
        var (longer, other) = array1.Length > array2.Length ? (array1, array2) : (array2, array1);
        return longer.Where(item => Contains(other, item)).ToArray();
    }

    public static bool HasIntersection(int[] array1, int[] array2) => Intersection(array1, array2).Length > 0;

    public static bool IsVariant(int[] array1, int[] array2) =>
        array1.Length == array2.Length && Intersection(array1, array2).Length == array1.Length;

    /// <summary>Each item combined with <paramref name="operand"/> by "+", "*", "/" (truncated) or "%"; any other
    /// operation copies. A zero operand gives 0 for "/" and the item for "%".</summary>
    public static int[] MassOperation(int[] array, string? operation, int operand)
    {
        var result = new int[array.Length];
        for (int i = 0; i < array.Length; i++)
        {
            int item = array[i];
            result[i] = operation switch
            {
                "+" => item + operand,
                "*" => item * operand,
                "/" => operand == 0 ? 0 : item / operand,
                "%" => operand == 0 ? item : item % operand,
                _ => item,
            };
        }
        return result;
    }

    /// <summary>Grows the array to <paramref name="size"/>, keeping the items at the front.</summary>
    public static void IncreaseSize<T>(ref T[] array, int size)
    {
        if (size < array.Length)
            throw new ArgumentOutOfRangeException(nameof(size), $"Cannot shrink an array of {array.Length} to {size}.");
        Array.Resize(ref array, size);
    }

    public static void RemoveAt<T>(ref T[] array, int index)
    {
        if ((uint)index >= (uint)array.Length)
            throw new ArgumentOutOfRangeException(nameof(index));
        var result = new T[array.Length - 1];
        Array.Copy(array, 0, result, 0, index);
        Array.Copy(array, index + 1, result, index, array.Length - index - 1);
        array = result;
    }
}
