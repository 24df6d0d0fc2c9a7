using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// An on/off control: a click flips it, and its check mark shows while it is on. Toggles of the same
/// non-zero <see cref="Group"/> under one root are exclusive (radio tabs): turning one on turns the
/// others off, and a click on the one that is on leaves it on unless <see cref="OptionCanBeNone"/>.
/// </summary>
public class Toggle : Component
{
    [ThreadStatic]
    private static Toggle? s_current;

    private bool _value;
    private bool _started;

    /// <summary>Shown (alpha 1) while on, hidden (alpha 0) while off.</summary>
    public Widget? Checkmark { get; set; }

    /// <summary>Shown (active) while on; for marks that are whole objects.</summary>
    public SceneObject? ActiveObject { get; set; }

    /// <summary>Radio group; 0 is none.</summary>
    public int Group { get; set; }

    public bool OptionCanBeNone { get; set; }

    public DelegateList Changed { get; } = new();

    /// <summary>The toggle whose change handlers are running.</summary>
    public static Toggle? Current => s_current;

    public bool Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state; with <paramref name="notify"/> the change handlers run when it changed.</summary>
    public void Set(bool value, bool notify)
    {
        if (_value == value && _started)
        {
            return;
        }

        bool changed = _value != value;
        _value = value;
        if (value && Group != 0)
        {
            foreach (var other in GroupMembers())
            {
                if (other != this && other._value)
                {
                    other.Set(false, notify);
                }
            }
        }

        ShowState();
        if (changed && notify)
        {
            Changed.InvokeAs(this, ref s_current);
        }
    }

    /// <summary>The toggle that is on in a group under a root, or null.</summary>
    public static Toggle? GetActive(UIRoot root, int group) =>
        root.SceneObject.GetComponentsInChildren<Toggle>().FirstOrDefault(t => t.Group == group && t._value);

    protected internal override void Awake() => Widget.MakeRaycastTarget(SceneObject);

    protected internal override void Start()
    {
        _started = true;
        ShowState();
    }

    private void OnClick()
    {
        if (!IsActiveAndEnabled || (Group != 0 && _value && !OptionCanBeNone))
        {
            return;
        }

        Value = !_value;
    }

    private IEnumerable<Toggle> GroupMembers()
    {
        var top = (SceneObject.GetComponentInParent<UIRoot>()?.Transform ?? Transform.Root).SceneObject;
        return top.GetComponentsInChildren<Toggle>().Where(t => t.Group == Group);
    }

    private void ShowState()
    {
        if (Checkmark is not null)
        {
            Checkmark.Alpha = _value ? 1f : 0f;
        }

        ActiveObject?.SetActive(_value);
    }
}
