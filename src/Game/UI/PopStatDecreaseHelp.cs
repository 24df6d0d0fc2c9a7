namespace Game.UI;

/// <summary>The battle's help page on stat decreases; it pauses the battle while open.</summary>
public sealed class PopStatDecreaseHelp : PopEscapeKey
{
    public void OpenUI() => SceneObject.SetActive(true);

    public void OnClickClose() => Close();

    public void RefreshUI()
    {
    }

    public void OnClickPreviousArrow()
    {
    }

    public void OnClickNextArrow()
    {
    }
}
