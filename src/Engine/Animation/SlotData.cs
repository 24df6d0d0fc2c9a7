using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// A slot of a skeleton: where it sits (offset from the skeleton's origin, in world units at scale 1),
/// how large its picture is, the attachments it may show and the one it shows at first.
/// </summary>
public sealed record SlotData(string Name, string? DefaultAttachment, IReadOnlyList<string> Attachments, Vector2 Offset = default, Vector2 Size = default);
