using Engine.Rendering;

namespace Engine.Animation;

/// <summary>A slot of one skeleton instance: the attachment it shows now and its tint.</summary>
public sealed class SkeletonSlot
{
    internal SkeletonSlot(SlotData data)
    {
        Data = data;
        Attachment = data.DefaultAttachment;
    }

    public SlotData Data { get; }

    public string Name => Data.Name;

    /// <summary>The attachment shown, or null for none.</summary>
    public string? Attachment { get; internal set; }

    public Color Color { get; set; } = Color.White;
}
