using Blackline.Engine.Storage;

namespace Blackline.Engine.Tests.Storage;

/// <summary>Opens a store file the way a later run would, and lets it go at once.</summary>
internal static class StoreFiles
{
    public static MemoryPreferenceStore Load(string path, ListLog? log = null)
    {
        using var store = new JsonFilePreferenceStore(path, log ?? new ListLog());
        var copy = new MemoryPreferenceStore();
        foreach (var (key, value) in store.Values)
        {
            switch (value.Kind)
            {
                case PreferenceKind.Int:
                    copy.SetInt(key, value.Int);
                    break;
                case PreferenceKind.Float:
                    copy.SetFloat(key, value.Float);
                    break;
                default:
                    copy.SetString(key, value.Text!);
                    break;
            }
        }

        return copy;
    }

    /// <summary>The store's values as "key=value" lines in key order, for comparing whole stores.</summary>
    public static string Describe(IReadOnlyDictionary<string, PreferenceValue> values) =>
        string.Join(";", values.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => kv.Key + "=" + kv.Value.Kind switch
        {
            PreferenceKind.Int => kv.Value.Int.ToString(System.Globalization.CultureInfo.InvariantCulture),
            PreferenceKind.Float => kv.Value.Float.ToString("R", System.Globalization.CultureInfo.InvariantCulture) + "f",
            _ => "\"" + kv.Value.Text + "\"",
        }));
}
