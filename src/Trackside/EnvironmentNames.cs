namespace Trackside;

/// <summary>
/// The environments' names as the stored "Enviroment" holds them. Players' saved files hold these
/// exact spellings, so a value here never changes.
/// </summary>
public static class EnvironmentNames
{
    public const string Environment1 = "Envi_1";
    public const string Environment2 = "Envi_2";
    public const string Environment3 = "Envi_3";
}
