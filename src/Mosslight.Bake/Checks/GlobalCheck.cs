/*
 * Checks settings that have no rows: first single values, then the least length of each list, then
 * the texts that place models, and last one PlayerPrefs setting. The static using brings in
 * GlobalConfig's fields, so bare names such as reconnect are settings. The local Require fixes the
 * table to GlobalConfig, so each report needs only the field's name.
 */
using System.Globalization;
using Mosslight.Config;
using static Mosslight.Config.GlobalConfig;

namespace Mosslight.Bake;

/// <summary>The settings that the game divides by, indexes or parses without asking.</summary>
public sealed class GlobalCheck : IContentCheck
{
    private const int FrameRate = 30;
    private const int Relives = 3;
    private const int WashLines = 4;
    private const int GearPositions = 6;

    /// <summary>The box screen enables its ten-box button at this many diamonds, whatever the price shown.</summary>
    private const int TenBoxGate = 2600;

    public void Run(CheckContext check)
    {
        Require(qianfenbi == 1000, nameof(qianfenbi), "must be 1000, which formulas also assume");
        Require(reconnect > 0, nameof(reconnect), "must be at least 1, or the game never connects");
        Require(fps < FrameRate, nameof(fps), $"must be below {FrameRate}, or every device counts as slow");
        Require(rockradiussize > 0, nameof(rockradiussize), "must be above 0");
        // Faults only a list that has a third element other than the gate. A shorter one passes
        // here and is caught by LeastLengths, so it gets one report rather than two.
        Require(boxprice is not [_, _, not TenBoxGate, ..], nameof(boxprice), $"ten boxes must cost {TenBoxGate}");
        Require(kangyiReward.Length <= 3, nameof(kangyiReward), "the page has three slots; list no more");
        Require(stagelevelup.All(need => need > 0), nameof(stagelevelup), "every need must be above 0");
        // Passes when the first two are equal, as in [50, 50, 80]. A list with fewer than two
        // elements passes too and is left to LeastLengths.
        Require(stagelevelup.Take(2).Distinct().Count() < 2, nameof(stagelevelup),
            "make the first two equal: at level 1 the hero reads the first and the experience bar the second");

        foreach (var (name, values, least) in LeastLengths())
        {
            Require(values.Length >= least, name, $"needs at least {least} elements");
        }

        const string Stands = "write groups of six numbers, \"x,y,z,sx,sy,sz\", joined by \"|\"";
        Require(AreStands(EquipPanelShowModelPointParam), nameof(EquipPanelShowModelPointParam), Stands);
        Require(AreStands(PetPanelShowModelPointParam), nameof(PetPanelShowModelPointParam), Stands);
        Require(AreStands(ConvertPanelShowModelPointParam), nameof(ConvertPanelShowModelPointParam), Stands);

        check.Require<PlayerPrefsConfig>(PlayerPrefsConfig.stringcryptoKey.Length == 4,
            nameof(PlayerPrefsConfig.stringcryptoKey), "must be exactly four characters, or nothing can be saved");

        void Require(bool holds, string field, string message) => check.Require<GlobalConfig>(holds, field, message);
    }

    /// <summary>
    /// Array is the common base of all arrays, so lists of different element types can share this
    /// table. A list that gains a fixed index in the game needs its least length here. The diamond
    /// costs need one element more than the money costs: five against four.
    /// </summary>
    private static (string Name, Array Values, int Least)[] LeastLengths() =>
    [
        (nameof(stagelevelup), stagelevelup, 2),
        (nameof(buyPowerGainPowerNum), buyPowerGainPowerNum, 2),
        (nameof(petmaxlevel), petmaxlevel, 5),
        (nameof(petrandomcostmoney), petrandomcostmoney, WashLines),
        (nameof(petrandomcostdiamond), petrandomcostdiamond, WashLines + 1),
        (nameof(equiprandomcostmoney), equiprandomcostmoney, WashLines),
        (nameof(equiprandomcostdiamond), equiprandomcostdiamond, WashLines + 1),
        (nameof(boxprice), boxprice, 3),
        (nameof(openbox), openbox, 2),
        (nameof(playerlevelpreview), playerlevelpreview, 1),
        (nameof(relivehp), relivehp, Relives),
        (nameof(placename), placename, GearPositions),
        (nameof(placenameEN), placenameEN, GearPositions),
    ];

    /// <summary>
    /// Each group must hold six numbers, as in "0,0,0,1,1,1|0,1.5,0,1,1,1". An empty text or a
    /// trailing "|" leaves a group with a single empty part and fails. The invariant culture keeps
    /// the point as decimal mark on every machine.
    /// </summary>
    private static bool AreStands(string text) => text.Split('|').Select(group => group.Split(',')).All(numbers =>
        numbers.Length == 6 && numbers.All(number => float.TryParse(number, CultureInfo.InvariantCulture, out _)));
}
