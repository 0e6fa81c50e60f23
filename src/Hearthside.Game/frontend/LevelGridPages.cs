namespace Hearthside.Game.Frontend;

/// <summary>
/// The level grid in pages of twelve cards: only the cards of the shown page are on, and the page buttons
/// show only when there is more than one page. The cards stay the grid's children in level order.
/// </summary>
public sealed class LevelGridPages : ScriptComponent
{
    public const int PerPage = 12;

    public SceneObject[] cards = [];
    public SceneObject? previousButton;
    public SceneObject? nextButton;
    public Text? pageLabel;
    public int page;

    public int PageCount => Math.Max(1, (cards.Length + PerPage - 1) / PerPage);

    public void nextPage()
    {
        SoundManager_Script._instance?.buttonClickSound();
        ShowPage(page + 1);
    }

    public void previousPage()
    {
        SoundManager_Script._instance?.buttonClickSound();
        ShowPage(page - 1);
    }

    public void ShowPage(int wanted)
    {
        page = Math.Clamp(wanted, 0, PageCount - 1);
        for (var i = 0; i < cards.Length; i++)
        {
            cards[i].SetActive(i / PerPage == page);
        }

        var paged = PageCount > 1;
        previousButton?.SetActive(paged);
        nextButton?.SetActive(paged);
        if (previousButton?.GetComponent<Button>() is { } back)
        {
            back.Interactable = page > 0;
        }

        if (nextButton?.GetComponent<Button>() is { } forward)
        {
            forward.Interactable = page < PageCount - 1;
        }

        if (pageLabel != null)
        {
            pageLabel.SceneObject.SetActive(paged);
            pageLabel.Content = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{page + 1} / {PageCount}");
        }
    }
}
