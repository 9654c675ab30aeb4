namespace Mosslight.Game.Growth;

/// <summary>
/// Fills the cells in which items show: <c>ui/Item</c>, <c>kit/cell</c>, or anything else with the children "Icon" and
/// "Quality".
/// </summary>
public static class ItemCell
{
    /// <summary>A blank cell at the end of a grid.</summary>
    public static SceneObject Create(SceneObject grid, int name) => Widgets.Instantiate("Item", grid, $"{name}");

    /// <summary>Pads a grid that holds so many cells with empty ones, named "-1", "-2" and so on.</summary>
    public static void AddFillers(SceneObject grid, int cells)
    {
        int onLastLine = cells % grid.Require<GridLayout>().Columns;
        for (int i = 1; i <= GlobalConfig.BagEmptyGridNum - onLastLine; i++) Create(grid, -i).HidePicture();
    }

    extension(SceneObject cell)
    {
        /// <summary>Shows an item and its count, and makes a tap open its tooltip.</summary>
        /// <param name="atPointer">Whether the tooltip opens where the tap was, rather than in the middle.</param>
        public void ShowItem(int itemId, int count, bool atPointer = true)
        {
            cell.OnClick("", () => TipsPanel.ShowItem(itemId, atPointer ? cell : null));
            if (ItemConfig.Find(itemId) is not { } item) return;
            cell.ShowPicture(item);
            cell.SetText("Count", $"{count}");
        }

        public void ShowPicture(ItemConfig item) => cell.ShowPicture(item.icon, item.quality);

        public void ShowPicture(PetConfig pet) => cell.ShowPicture(pet.icon, pet.quality);

        /// <summary>Shows an icon in the frame of a quality.</summary>
        public void ShowPicture(string icon, int quality)
        {
            cell.SetSprite("Icon", icon, ResPath.ICON_IMG);
            cell.Require<Image>("Quality").Sprite = ResPath.LoadSprite(quality);
            cell.SetVisible("Icon", true);
            cell.SetVisible("Quality", true);
        }

        public void HidePicture()
        {
            cell.SetVisible("Icon", false);
            cell.SetVisible("Quality", false);
        }
    }
}
