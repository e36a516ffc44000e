using GaleBlade.Engine;

namespace EffectControl;

/// <summary>The catalogue of effect prototypes by name, on the manager's object.</summary>
public sealed class EffectLibrary : Component
{
    public StringEffectDictionary library = [];

    /// <summary>The prototype filed under <paramref name="name"/>, or null with a log message saying why.</summary>
    public Effect? GetEffectCarrier(string name)
    {
        if (!library.TryGetValue(name, out var prototype))
        {
            Log.Info($"Effect name \"{name}\" not exist");
            return null;
        }
        if (IsLive(prototype)) return prototype;
        Log.Info($"The effect named \"{name}\" is null");
        return null;
    }
}
