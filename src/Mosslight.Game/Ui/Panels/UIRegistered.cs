using System.Reflection;

namespace Mosslight.Game.Ui;

/// <summary>
/// Creates the one object of every panel, which is then reused at each opening. The panels are the classes that
/// name their type with <see cref="PanelAttribute"/>; there is no list of them to keep.
/// </summary>
public sealed class UIRegistered : Singleton<UIRegistered>
{
    /// <summary>The panel types that have no screen of their own.</summary>
    public static readonly IReadOnlySet<int> WithoutPanel = new HashSet<int> { PanelType.YUANSHEN };

    /// <summary>Every declared panel class of the game, by its panel type, the lowest first.</summary>
    public static IReadOnlyList<(int PanelType, Type Class)> Declared { get; } = Find(typeof(BaseUIPanel).Assembly.GetTypes());

    public void GameUI()
    {
        var ui = GamesManager.uiMgr;
        foreach (var (panelType, panelClass) in Declared) ui.Register(panelType, (BaseUIPanel)Activator.CreateInstance(panelClass)!);
    }

    /// <summary>The panel classes among these types, by their declared panel type.</summary>
    public static IReadOnlyList<(int PanelType, Type Class)> Find(IEnumerable<Type> types) =>
    [
        .. from type in types
        let declared = type.GetCustomAttribute<PanelAttribute>()
        where declared != null
        orderby declared.PanelType, type.FullName
        select (declared.PanelType, type),
    ];

    /// <summary>
    /// What is wrong between the panel types and these panel classes, one line each: a type without a class, a type
    /// claimed twice, a claim of an unknown type, and a panel class that claims none. Empty when all is well.
    /// </summary>
    public static IReadOnlyList<string> Faults(
        IReadOnlyDictionary<string, int> panelTypes,
        IReadOnlySet<int> withoutPanel,
        IEnumerable<Type> types)
    {
        var faults = new List<string>();
        var typeList = types.ToList();
        var declared = Find(typeList);
        var claimed = declared.ToLookup(entry => entry.PanelType, entry => entry.Class.Name);
        foreach (var (name, id) in panelTypes.OrderBy(entry => entry.Value))
        {
            int claims = claimed[id].Count();
            if (claims == 0 && !withoutPanel.Contains(id))
                faults.Add($"PanelType.{name} ({id}) has no panel: put [Panel(PanelType.{name})] on its panel class.");
            else if (claims > 1)
                faults.Add($"PanelType.{name} ({id}) is claimed by {string.Join(" and ", claimed[id])}: keep one.");
            else if (claims == 1 && withoutPanel.Contains(id))
                faults.Add($"PanelType.{name} ({id}) is declared to have no panel, yet {claimed[id].Single()} claims it.");
        }

        var known = panelTypes.Values.ToHashSet();
        foreach (var (id, panelClass) in declared.Where(entry => !known.Contains(entry.PanelType)))
            faults.Add($"{panelClass.Name} claims panel type {id}, which PanelType does not declare.");
        foreach (var type in typeList.Where(IsUndeclaredPanel))
            faults.Add($"{type.Name} is a panel class without [Panel(…)]: name its PanelType.");
        return faults;
    }

    /// <summary>The constants of <see cref="PanelType"/>, by name.</summary>
    public static IReadOnlyDictionary<string, int> PanelTypes() =>
        typeof(PanelType)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(int))
            .ToDictionary(field => field.Name, field => (int)field.GetRawConstantValue()!);

    private static bool IsUndeclaredPanel(Type type) =>
        type.IsSubclassOf(typeof(BaseUIPanel)) && !type.IsAbstract && type.GetCustomAttribute<PanelAttribute>() == null;
}
