namespace Mosslight.Game.Ui;

/// <summary>The grouped list, filled from a map: group n is the map's n-th entry, whatever its key.</summary>
public sealed class ExpandCircularScrollView : GroupedList
{
    public void Init(
        Map<int, List<BaseData>> dicDatas, GroupedListCallback? callBack, GroupedListCallback? onClickCallBack)
    {
        Init(callBack, onClickCallBack);
        ShowList(string.Join('|', dicDatas.getValues().Select(group => group.Count)));
    }
}
