using Engine.Hosting;
using Engine.UI;
using Game.Account;
using Game.UI;

namespace Game.Startup;

/// <summary>An input of a user code, prefilled with the hero name; a submitted code is kept under the setting "user_code".</summary>
public sealed partial class PopUserCode : PopSubBase
{
    public const string UserCodeKey = "user_code";

    public Label? txt_name;
    public TextInput? inputField;
    public PersistData? pd;

    protected override void Awake() => pd = GX.pd;

    protected override void OnEnable()
    {
        PopStack.Push(this);
        UIText.Set(txt_name, pd?.heroName ?? string.Empty);
        if (inputField is not null)
        {
            inputField.Value = pd?.heroName ?? string.Empty;
        }
    }

    public void OnClickOk() => Close();

    public override void Close()
    {
        var settings = World.Current.Settings;
        if (settings?.HasKey(UserCodeKey) == true)
        {
            UIText.Set(txt_name, inputField?.Value ?? string.Empty);
        }
        else if (inputField is not null)
        {
            Submit();
            UIText.Set(txt_name, inputField.Value);
        }

        if (inputField is not null && txt_name?.Text is { Length: > 0 } text)
        {
            inputField.Value = text.Trim();
            Submit();
        }

        PopStack.Close();
    }

    /// <summary>The input's submit: the code is kept as a setting of the scene.</summary>
    public void Submit()
    {
        if (World.Current.Settings is { } settings && inputField is not null)
        {
            settings.SetString(UserCodeKey, inputField.Value);
            settings.Save();
        }
    }
}
