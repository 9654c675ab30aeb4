namespace Mosslight.Game.Core;

// Filling and placing widgets.
public static partial class Utils
{
    public static void SetTxtLanguage(Label? text, int languageId) => text.OrNull()?.Text = GLan(languageId);

    /// <summary>In English, swaps a picture that carries text for its twin.</summary>
    public static void SetImageLanguage(Image? image)
    {
        if (SettingConfig.languageIdx != LanguageType.ENGLISH || image?.Sprite == null) return;
        image.Sprite = ResPath.LoadSprite(image.Sprite.Name, ResPath.UI_EN_IMAGE);
        image.UseNativeSize();
    }

    /// <summary>Fills an item cell, which has the children "Quality", "Icon", "Name" and "Count".</summary>
    public static void SetItem(SceneObject? transform, CPair pair, bool showName, bool showCount)
    {
        if (!transform.Exists() || ItemConfig.Find(pair.key) is not { } item) return;
        transform.SetText("Name", GLan(item.name));
        transform.SetText("Count", $"{pair.value}");
        transform.ShowPicture(item);
        transform.SetVisible("Name", showName);
        transform.SetVisible("Count", showCount);
    }

    /// <param name="rightCallback">Confirms.</param>
    /// <param name="leftCallback">Cancels.</param>
    public static void OpenDialog(int dialogID, Action? rightCallback, Action? leftCallback, params object[]? args) =>
        GamesManager.uiMgr.OpenUI(PanelType.DIALOGBOX, new DialogParam
        {
            DialogID = dialogID,
            LeftAction = leftCallback,
            RightAction = rightCallback,
            args = args is [_, ..] ? args : null,
        });

    public static Vector3 GetScreenPosByObj(SceneObject obj) =>
        GamesManager.uiMgr.m_UICamera.WorldToViewport(obj.Position);

    /// <summary>Where one widget lies in the space of another.</summary>
    public static Vector2 GetUIPosRelativeTargetUIPos(SceneObject selfUIObj, SceneObject targetUIObj) =>
        selfUIObj.Require<UiRect>().ToLocal(GetScreenPosByObj(targetUIObj).XY);

    /// <summary>
    /// Moves a pop-up from the middle of the screen to the pointer, as far as its background stays in view.
    /// </summary>
    public static void SetUIPosRelativeTargetUIPos(SceneObject? selfUIObj, SceneObject? targetUIObj, UiRect? bgImge)
    {
        if (selfUIObj.OrNull()?.Rect is not { } popUp || !targetUIObj.Exists() || !bgImge.Exists()) return;
        var pointer = popUp.ToLocal(World.Input.Pointer);
        var reach = (Viewport.Area.Size - bgImge.Size) / 2;
        popUp.Offset = new Vector2(Within(pointer.X, reach.X), Within(pointer.Y, reach.Y));

        static float Within(float value, float reach) => value < -reach ? -reach : MathF.Min(value, reach);
    }
}
