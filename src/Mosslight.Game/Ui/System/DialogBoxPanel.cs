namespace Mosslight.Game.Ui;

/// <summary>What a message box asks, and what its buttons do.</summary>
public sealed class DialogParam
{
    /// <summary>A <see cref="DialogType"/>.</summary>
    public int DialogID = -1;

    /// <summary>Run by the first button, the one that cancels.</summary>
    public Action? LeftAction;

    /// <summary>Run by the second button, the one that confirms.</summary>
    public Action? RightAction;

    /// <summary>Fill the placeholders of the body.</summary>
    public object[]? args;
}

/// <summary>
/// The message box: a row of the Dialog table, with one button or two. Opens with a <see cref="DialogParam"/>.
/// </summary>
[Panel(PanelType.DIALOGBOX)]
public sealed class DialogBoxPanel : BaseUIPanel
{
    private const string Button1 = "Background1/Button1";
    private const string Button2 = "Background1/Button2";

    private DialogParam? _dialogParam;

    public override void onInit()
    {
        OnClick(Button1, OnClickButton1);
        OnClick(Button2, OnClickButton2);
    }

    public override void onShow(object[] param)
    {
        if (param is not [DialogParam dialog, ..]) return;
        _dialogParam = dialog;
        if (DialogConfig.Find(dialog.DialogID) is not { } row)
        {
            // The template's own words show, and the buttons still answer.
            Log.warn($"Missing dialog: {dialog.DialogID}");
            return;
        }

        string body = dialog.args == null ? Utils.GLan(row.content) : Utils.GLan(row.content, dialog.args);
        SetText("Background2/Title", Utils.GLan(row.title));
        SetText("Background3/Content", body.Replace(@"\n", "\n"));
        ShowButtons(row);
    }

    public override void onDestroy() => _dialogParam = null;

    public void OnClickButton1() => Answer(_dialogParam?.LeftAction);

    public void OnClickButton2() => Answer(_dialogParam?.RightAction);

    private void ShowButtons(DialogConfig row)
    {
        if (row.type is not (1 or 2)) return;
        bool hasBoth = row.type == 2;
        SetVisible(Button1, true);
        SetVisible(Button2, hasBoth);
        SetText($"{Button1}/Text", Utils.GLan(row.cancelText));
        // Beside another, the left button declines; alone, it acknowledges.
        SetSprite(Button1, ResPath.Button(hasBoth ? "grey" : "green"), ResPath.UI_IMG);
        if (hasBoth)
        {
            SetText($"{Button2}/Text", Utils.GLan(row.confirmText));
        }
        else
        {
            // The template puts it one width left of the middle.
            var only = Require<UiRect>(Button1);
            only.Offset += new Vector2(only.Size.X, 0);
        }
    }

    private void Answer(Action? action)
    {
        action?.Invoke();
        Close();
    }
}
