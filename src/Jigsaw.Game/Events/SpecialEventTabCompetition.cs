using System.Collections;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Events;

/// <summary>
/// The competition tab of the event page: the first 30 rows of the record table under their group headers,
/// scrolled so that the player's own row is in view. It shows the cached table at once and the fresh one when
/// the server answers.
/// </summary>
public sealed class SpecialEventTabCompetition : Component
{
    public const int standartPos = 4;

    public UIScrollView scrolView = null!;
    public UITable tableRecords = null!;
    public UILabel? labelEmpty;
    public readonly List<SpecialEventRowItem> rows = new();

    private Dictionary<string, Color> _listAvatarTextures = new();
    private UICenterOnChild? _center;

    /// <summary>The index of the row the list was last centred on; -1 when it stays at its start.</summary>
    public int CenteredRow { get; private set; } = -1;

    public void Init() => _listAvatarTextures = new Dictionary<string, Color>();

    public void OpenTabCompetition()
    {
        clearTable();
        var manager = SpecialEventTableRecordsManager.Instance;
        manager.OnTableReady = UpdateTable;
        CreateTable(manager.GetTableRecord(false));
    }

    public void UpdateTable(List<SpecialEventRowTable> table)
    {
        clearTable();
        SpecialEventTableRecordsManager.Instance.OnTableReady = null;
        CreateTable(table);
    }

    public void CreateTable(List<SpecialEventRowTable> table)
    {
        var manager = SpecialEventTableRecordsManager.Instance;
        int count = Math.Min(table.Count, SpecialEventTableRecordsManager.RowsShown);
        for (int i = 0; i < count; i++)
        {
            int rank = i + 1;
            if (manager.FindGroup(rank) is { } group && group.StartRange == rank)
                AddChild(PREFABS_FEATURES.SPECIAL_EVENT_HEADER_ROW)?.GetComponent<SpecialEventHeaderRow>()?.Init(group.Name, group.CountMoney, group.CountMagnet);
            if (AddChild(PREFABS_FEATURES.SPECIAL_EVENT_ROW)?.GetComponent<SpecialEventRowItem>() is { } row)
            {
                row.Init(table[i], rank, AvatarOf(table[i].Avatar), SpecialEventAvatars.Trophy(rank));
                rows.Add(row);
            }
        }
        labelEmpty?.GameObject.SetActive(count == 0);
        if (GameObject.ActiveInHierarchy)
            StartCoroutine(Layout());
    }

    public void clearTable()
    {
        rows.Clear();
        foreach (var child in tableRecords.Transform.Children.ToList())
            child.GameObject.Destroy();
        CenteredRow = -1;
    }

    public void Dispose()
    {
        clearTable();
        _listAvatarTextures.Clear();
    }

    /// <summary>The row index the list centres on for the player's row at rank <paramref name="p"/> of
    /// <paramref name="n"/> rows; -1: the list stays at its start.</summary>
    public static int CentreIndex(int p, int n) => p <= standartPos ? -1 : p + 4 < n ? p - 1 : n - 4;

    private Color AvatarOf(string? avatar)
    {
        string key = SpecialEventAvatars.Key(avatar);
        if (!_listAvatarTextures.TryGetValue(key, out var sprite))
            _listAvatarTextures[key] = sprite = SpecialEventAvatars.Avatar(key);
        return sprite;
    }

    private GameObject? AddChild(PREFABS_FEATURES template)
    {
        var prefab = PrefabsManager.LoadPrefab(template);
        return prefab?.Instantiate(tableRecords.Transform);
    }

    private IEnumerator Layout()
    {
        yield return new WaitForEndOfFrame();
        tableRecords.Reposition();
        scrolView.ResetPosition();
        var me = rows.Find(r => r.isCurrentUser);
        if (me == null)
            yield break;
        int index = CentreIndex(me.Position, rows.Count);
        CenteredRow = index;
        _center ??= tableRecords.GetComponent<UICenterOnChild>();
        if (index >= 0 && _center != null)
        {
            _center.OnFinished.Set(() => _center.OnFinished.Clear());
            _center.CenterOn(rows[index].Transform);
        }
    }
}
