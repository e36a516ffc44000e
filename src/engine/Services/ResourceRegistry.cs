namespace GaleBlade.Engine;

/// <summary>Assets by resource path ("AssetsFile/weapon"). Each is made on its first load and then shared.</summary>
public sealed class ResourceRegistry
{
    readonly Dictionary<string, Func<object>> makers = [];
    readonly Dictionary<string, object> loaded = [];

    public void Register(string path, Func<object> make)
    {
        makers[path] = make;
        loaded.Remove(path);
    }

    public bool Contains(string path) => makers.ContainsKey(path);

    /// <summary>The asset at <paramref name="path"/>, or null when nothing is registered there.</summary>
    public object? Load(string path)
    {
        if (loaded.TryGetValue(path, out var asset)) return asset;
        if (!makers.TryGetValue(path, out var make)) return null;
        asset = make();
        loaded[path] = asset;
        return asset;
    }

    /// <summary>The asset at <paramref name="path"/> if it is a <typeparamref name="T"/>, else null.</summary>
    public T? Load<T>(string path) where T : class => Load(path) as T;
}
