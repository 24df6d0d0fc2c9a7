namespace Game.Visuals;

/// <summary>
/// How a figure on the hero's parts is dressed: one of <see cref="PuppetFigure.Outfits"/> (none: the
/// hero's own tunic), one of <see cref="PuppetFigure.Heads"/> (none: the hero's head) and one of
/// <see cref="PuppetFigure.Weapons"/>.
/// </summary>
public sealed record PuppetLook(string? Outfit, string? Head, string Weapon);
