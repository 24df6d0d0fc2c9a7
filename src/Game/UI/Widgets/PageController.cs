using System.Globalization;
using Engine.Scene;
using Engine.UI;

namespace Game.UI.Widgets;

/// <summary>
/// The previous and next page buttons with a "current/last" label. The buttons do not turn the
/// page themselves: they send their method name to <see cref="parent"/>, whose handler asks for
/// the page and sets the controller again.
/// </summary>
public sealed partial class PageController : Component
{
    /// <summary>Rows per page; a size below 1 counts as 1, so the page count is always defined.</summary>
    public int nPerPage;
    public Label? strPageValue;
    public SceneObject? parent;
    public Button? btnPre;
    public Button? btnNext;
    public string? strNextPageEventFunction;
    public string? strPreviousPageEventFunction;
    public int m_nCurrentPage;
    public int m_nMaxPage;
    public int m_nTotalValue;

    /// <summary>Sets the total, the page and (when 1 or more) the page size; a negative total or page changes nothing.</summary>
    public void InitPageController(int nTotalValue, int nCurrentPage, int PerPage)
    {
        if (nTotalValue < 0 || nCurrentPage < 0)
        {
            return;
        }

        if (PerPage >= 1)
        {
            nPerPage = PerPage;
        }

        int size = Math.Max(nPerPage, 1);
        m_nCurrentPage = nCurrentPage;
        m_nMaxPage = (nTotalValue / size) + (nTotalValue % size > 0 ? 1 : 0);
        m_nTotalValue = nTotalValue;
        RefreshUI();
    }

    public int GetCurrentPage() => m_nCurrentPage;

    public void RefreshUI()
    {
        if (m_nTotalValue == 0)
        {
            UIText.Set(strPageValue, "0/0");
            btnPre?.SceneObject.SetActive(false);
            btnNext?.SceneObject.SetActive(false);
            return;
        }

        btnPre?.SceneObject.SetActive(m_nCurrentPage > 1);
        btnNext?.SceneObject.SetActive(m_nCurrentPage < m_nMaxPage);
        UIText.Set(strPageValue, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", m_nCurrentPage, m_nMaxPage));
    }

    public void OnClickNext() => Send(strNextPageEventFunction);

    public void OnClickPre() => Send(strPreviousPageEventFunction);

    private void Send(string? method)
    {
        if (!string.IsNullOrEmpty(method))
        {
            parent?.SendMessage(method);
        }
    }
}
