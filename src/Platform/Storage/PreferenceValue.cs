using System.Globalization;

namespace ThiefTown.Platform.Storage;

internal enum PreferenceKind { Int, Float, String }

/// <summary>One stored value; floats keep their exact bits through the double.</summary>
internal readonly record struct PreferenceValue(PreferenceKind kind, double number, string? text)
{
    public override string ToString() => kind switch
    {
        PreferenceKind.String => text ?? "",
        PreferenceKind.Int => ((int)number).ToString(CultureInfo.InvariantCulture),
        _ => ((float)number).ToString("R", CultureInfo.InvariantCulture),
    };
}
