/*
 * Tells whether a StoredValue's content is in Int or, for String and RawJson, in Text.
 */
namespace Platform;

internal enum StoredValueKind : byte
{
    Int,
    String,
    RawJson,
}
