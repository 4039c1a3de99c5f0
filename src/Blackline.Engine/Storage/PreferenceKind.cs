/*
 * Tells which kind a stored value has; the typed getters compare against it.
 */
namespace Blackline.Engine.Storage;

public enum PreferenceKind
{
    Int,
    Float,
    String,
}
