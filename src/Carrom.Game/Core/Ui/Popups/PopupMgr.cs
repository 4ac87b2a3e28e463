using System.Reflection;

namespace Carrom.Game.Core;

/// <summary>Opens the window types that carry a <see cref="PopupAttribute"/>, each above the last of its grade.</summary>
public sealed class PopupMgr : Component
{
    private const int OrdersPerGrade = 100;

    private static readonly PerGame<PopupMgr?> Latest = new();

    private readonly Dictionary<PopupGrade, int> _gradeSortingOrderDic = [];

    /// <summary>The scene's manager; a scene without one gets one.</summary>
    public static PopupMgr Instance => Latest.Value.OrNull() ?? Scene.TryGet<PopupMgr>() ?? new Node(nameof(PopupMgr)).Add<PopupMgr>();

    /// <inheritdoc cref="Open{T}(IPopupData, PopupGrade)"/>
    public void Open<T>(PopupGrade grade)
        where T : Component, IPopup, new() => Open<T>(null, grade);

    /// <exception cref="KeyNotFoundException">The type is not registered.</exception>
    public void Open<T>(IPopupData? data = null, PopupGrade grade = PopupGrade.One)
        where T : Component, IPopup, new()
    {
        var source = typeof(T).GetCustomAttribute<PopupAttribute>()
            ?? throw new KeyNotFoundException($"{typeof(T).Name} is not registered as a pop-up.");
        int order = _gradeSortingOrderDic[grade] = _gradeSortingOrderDic.GetValueOrDefault(grade, (int)grade * OrdersPerGrade) + 1;
        var window = AssetBundleMgr.Load<Template>(source.Bundle, source.Template).Instantiate(Node).GetOrAdd<T>();
        window.UsePopupMgr();
        window.SetSortingOrder(order);
        window.SetPopupData(data);
        window.SetPopupGrade(grade);
    }

    /// <summary>Gives back one sorting order of a grade that has been opened.</summary>
    /// <remarks>A window that closes as the game quits may find a manager made after its own has gone, which has nothing to give back.</remarks>
    public void Close(PopupGrade grade)
    {
        if (_gradeSortingOrderDic.TryGetValue(grade, out int order))
        {
            _gradeSortingOrderDic[grade] = order - 1;
        }
    }

    protected override void OnCreate() => Latest.Value = this;
}
