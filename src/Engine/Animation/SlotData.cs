using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// A slot of a skeleton: where it sits (offset from the skeleton's origin, in world units at scale 1),
/// how large its picture is, the attachments it may show and the one it shows at first; the pivot
/// is the point of the picture (0..1 from its top left) that sits on the offset and that clips
/// turn and scale it about (null: its middle). A slot may name the rig's material it is drawn with:
/// once that material (or the instance's swap for it) has a main texture, the slot shows that
/// texture instead of its attachment, so a look changes by setting a material's texture. A slot
/// that is <c>TextureOnly</c> (a costume layer without a picture of its own) shows nothing until then.
/// </summary>
public sealed record SlotData(string Name, string? DefaultAttachment, IReadOnlyList<string> Attachments, Vector2 Offset = default, Vector2 Size = default, Vector2? Pivot = null, Rendering.Material? Material = null, bool TextureOnly = false);
