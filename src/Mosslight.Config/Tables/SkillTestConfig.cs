/*
 * Holds one set of values in static fields, so they belong to the type and not to a row: the
 * process has a single copy, and a later write replaces the earlier one. Until something writes
 * them, the numbers are 0 and isOpen is false.
 */
namespace Mosslight.Config;

/// <summary>A set-up for trying skills out. The client does not read it.</summary>
public sealed class SkillTestConfig : SingletonTable<SkillTestConfig>
{
    public static bool isOpen;
    public static string mapName = "";
    public static int attackType;
    public static int attackId;
    public static int skillId;
    public static int action1;
    public static int action2;
    public static int action3;
    public static int buff1;
    public static int buff2;
    public static int buff3;
    public static int buff4;
    public static int targetType;
    public static int targetId;
    public static int keyboardQ;
    public static int keyboardW;
    public static int keyboardA;
    public static int keyboardS;
    public static int keyboardD;
    public static int keyboardF;
    public static int keyboardG;
    public static int keyboardH;
    public static int keyboardJ;
}
