/*
 * Builds the seven rows once, in onInit, from a template and the module's data for each day. Later
 * changes arrive as a REFRESH event, at which each row works out its status again.
 */
namespace Mosslight.Game.Meta;

/// <summary>The week of gifts, a row for each day.</summary>
[Panel(PanelType.SIGNIN)]
public sealed class SignInPanel : BaseUIPanel
{
    private const string DayTemplate = "prefabs/ui/activity/SignInDay";
    private const int Days = 7;

    private readonly List<SignInDayItem> _itemLogic = [];

    public override void onInit()
    {
        OnClick("Background/Close", Close);
        SetText("Background/Title", Utils.GLan(TextId.SignIn));
        // Without the template the list of rows stays empty, and a REFRESH does nothing.
        if (World.Resources.Load<Template>(DayTemplate) is not { } template) return;
        for (int day = 1; day <= Days; day++)
        {
            var row = template.Instantiate(Child("DaysAward"));
            row.Name = $"{day}";
            var cell = row.Add<SignInDayItem>();
            // May be null for a day the server did not list; the row accepts that.
            cell.SignDayData = Modules.SignIn.GetSignInDayData(day);
            _itemLogic.Add(cell);
        }
    }

    public override object? onEvent(string action, object[] param)
    {
        if (action == UIEventType.REFRESH) _itemLogic.ForEach(cell => cell.RefreshStatus());
        return null;
    }

    public override void onDestroy() => _itemLogic.Clear();
}
