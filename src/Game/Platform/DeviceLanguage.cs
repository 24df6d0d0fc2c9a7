namespace Game.Platform;

/// <summary>
/// The language the device is set to, as the platform reports it. Only Korean, the three Chinese
/// values, Japanese and English choose a text column; every other value reads as English there.
/// </summary>
public enum DeviceLanguage
{
    Unknown = 0,
    Korean,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Japanese,
    English,
    French,
    German,
    Spanish,
    Portuguese,
    Italian,
    Russian,
    Thai,
    Vietnamese,
    Indonesian,
}
