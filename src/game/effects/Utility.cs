using System.Diagnostics.CodeAnalysis;

/// <summary>A dictionary of dictionaries read as a two-level table: outer key, inner key, value.</summary>
public static class Utility
{
    /// <summary>
    /// Adds the pair only when the key is absent (the old value stays) and returns the dictionary itself.
    /// </summary>
    /// <remarks>
    /// Called as <c>Utility.TryAdd(dictionary, key, value)</c>. It is not an extension: the dictionary's own
    /// <c>TryAdd</c> would always win the call <c>dictionary.TryAdd(key, value)</c>.
    /// </remarks>
    public static Dictionary<TKey, TValue> TryAdd<TKey, TValue>(Dictionary<TKey, TValue> dictionary, TKey key, TValue value)
        where TKey : notnull
    {
        dictionary.TryAdd(key, value);
        return dictionary;
    }

    /// <summary>Adds (key1, value) under key, creating the inner table if needed; false if key1 was already there.</summary>
    public static bool NestedTryAdd<TKey, TKey1, TValue>(
        this Dictionary<TKey, Dictionary<TKey1, TValue>> table, TKey key, TKey1 key1, TValue value)
        where TKey : notnull
        where TKey1 : notnull
    {
        if (!table.TryGetValue(key, out var inner))
        {
            inner = new Dictionary<TKey1, TValue>();
            table.Add(key, inner);
        }
        return inner.TryAdd(key1, value);
    }

    public static bool NestedContainsKey<TKey, TKey1, TValue>(
        this Dictionary<TKey, Dictionary<TKey1, TValue>> table, TKey key, TKey1 key1)
        where TKey : notnull
        where TKey1 : notnull
    {
        return table.TryGetValue(key, out var inner) && inner.ContainsKey(key1);
    }

    public static bool NestedTryGetValue<TKey, TKey1, TValue>(
        this Dictionary<TKey, Dictionary<TKey1, TValue>> table, TKey key, TKey1 key1, [MaybeNullWhen(false)] out TValue value1)
        where TKey : notnull
        where TKey1 : notnull
    {
        value1 = default;
        return table.TryGetValue(key, out var inner) && inner.TryGetValue(key1, out value1);
    }
}
