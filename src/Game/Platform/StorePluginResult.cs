namespace Game.Platform;

/// <summary>The plug-in's answer to a load or a restore.</summary>
public sealed record StorePluginResult(bool IsSuccess, int Code, string Message);
