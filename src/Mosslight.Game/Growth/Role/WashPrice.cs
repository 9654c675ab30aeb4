namespace Mosslight.Game.Growth;

/// <summary>What a wash costs: gold by the number of lines, and diamonds by the number of those locked.</summary>
public readonly record struct WashPrice(int Gold, int Diamonds)
{
    public bool HasGold => Utils.IsCost(ItemId.Gold, Gold, showTips: false);

    public bool HasDiamonds => Utils.IsCost(ItemId.Diamond, Diamonds, showTips: false);

    /// <summary>Null where the settings name no price.</summary>
    public static WashPrice? Of(MenuType kind, int lines, int locked)
    {
        var (gold, diamonds) = kind == MenuType.Pet
            ? (GlobalConfig.petrandomcostmoney, GlobalConfig.petrandomcostdiamond)
            : (GlobalConfig.equiprandomcostmoney, GlobalConfig.equiprandomcostdiamond);
        bool isListed = lines > 0 && lines <= gold.Length && locked >= 0 && locked < diamonds.Length;
        return isListed ? new WashPrice(gold[lines - 1], diamonds[locked]) : null;
    }
}
