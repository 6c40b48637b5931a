/*
 * Keeps page ids and page names in two parallel lists, with one selected index into both.
 * Selecting by name and clearing the pages go through the selectedIndex setter, which records the
 * old and new index, has the parent apply the controller, then dispatches the change event.
 * SetSelectedIndex does the same without the event. A new controller has no pages and index -1, so
 * pages must be added before one can be selected.
 */
namespace ThiefTown.Platform.UI;

/// <summary>
/// A named switch of pages on a component. Children's gears follow its selected page; index -1
/// means no page. Changing the page raises <see cref="onChanged"/>.
/// </summary>
public sealed class Controller : EventDispatcher
{
    private readonly List<string> _pageIds = new();
    private readonly List<string> _pageNames = new();
    private int _selectedIndex = -1;
    private int _previousIndex = -1;
    /// <summary>
    /// Static, so ids keep counting across controllers: if one takes p0 and p1, the next page added
    /// to another gets p2.
    /// </summary>
    private static int _nextPageId;

    public Controller(string name = "") => this.name = name;

    public string name;

    public GComponent? parent { get; internal set; }

    /// <summary>True while the page is changing (gears apply without remembering values).</summary>
    public bool changing { get; private set; }

    public EventListener onChanged => GetEventListener(UIEvents.Changed);

    public int pageCount => _pageIds.Count;

    public int previsousIndex => _previousIndex;

    public int previousIndex => _previousIndex;

    public int selectedIndex
    {
        get => _selectedIndex;
        set
        {
            if (value < -1 || value >= _pageIds.Count)
            {
                Engine.Log.Warning($"Controller {name}: no page {value} (pages: {_pageIds.Count})");
                return;
            }
            if (_selectedIndex == value) return;
            changing = true;
            // Both indices are stored before the parent and listeners run, so they can read the
            // new page and the one just left.
            _previousIndex = _selectedIndex;
            _selectedIndex = value;
            parent?.ApplyController(this);
            DispatchEvent(UIEvents.Changed);
            changing = false;
        }
    }

    /// <summary>Sets the page without raising <see cref="onChanged"/> (gears still follow).</summary>
    public void SetSelectedIndex(int value)
    {
        // Unlike the selectedIndex setter, this drops an out-of-range value without a warning.
        if (value < -1 || value >= _pageIds.Count || _selectedIndex == value) return;
        changing = true;
        _previousIndex = _selectedIndex;
        _selectedIndex = value;
        parent?.ApplyController(this);
        changing = false;
    }

    public string? selectedPage
    {
        get => _selectedIndex < 0 ? null : _pageNames[_selectedIndex];
        set
        {
            // Null deselects; among duplicate names the first page wins.
            int i = value == null ? -1 : _pageNames.IndexOf(value);
            if (value != null && i < 0) Engine.Log.Warning($"Controller {name}: no page named {value}");
            else selectedIndex = i;
        }
    }

    public string? selectedPageId => _selectedIndex < 0 ? null : _pageIds[_selectedIndex];

    public string GetPageName(int index) => _pageNames[index];

    public string GetPageId(int index) => _pageIds[index];

    public int GetPageIndexById(string pageId) => _pageIds.IndexOf(pageId);

    public bool HasPage(string pageName) => _pageNames.Contains(pageName);

    public void AddPage(string pageName = "") => AddPageAt(pageName, _pageIds.Count);

    public void AddPageAt(string pageName, int index)
    {
        _pageIds.Insert(index, "p" + _nextPageId++);
        _pageNames.Insert(index, pageName);
        // Keeps the same page selected without an event: with index 1 selected, inserting at 0 or
        // 1 makes it 2, inserting at 2 leaves it.
        if (_selectedIndex >= 0 && index <= _selectedIndex) _selectedIndex++;
    }

    public void ClearPages()
    {
        _pageIds.Clear();
        _pageNames.Clear();
        // -1 is valid even with the lists empty; listeners then see a pageCount of 0.
        if (_selectedIndex != -1) selectedIndex = -1;
    }

    internal void Dispose() => RemoveEventListeners();
}
