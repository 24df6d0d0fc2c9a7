using Engine.Scene;
using Engine.UI;

namespace Game.Tools.Zones;

/// <summary>A wave-entry cell: the entry's name in an input a designer may retype; a tap lays out what it names.</summary>
public sealed class ZMSlotWave : Component
{
    public TextInput? input_name;
    public bool isLoaded;
    public Action<string>? onClickLoadEntry;

    public void OnClickLoadEntry(Action<string> callback) => onClickLoadEntry = callback;

    public void SetSlot(string name, bool isLoaded)
    {
        if (input_name is not null)
        {
            input_name.Value = name;
        }

        this.isLoaded = isLoaded;
    }

    public void OnClick() => onClickLoadEntry?.Invoke(input_name?.Value ?? string.Empty);
}
