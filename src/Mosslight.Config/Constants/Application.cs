/*
 * Holds the shared ids and names for feature modules, behaviour components, scene layers and
 * whole-number flags. The classes are independent of each other and keep no state beyond a count
 * taken by reflection. Whether that count can serve as an upper bound depends on where a class's
 * values start and whether they have gaps.
 */
namespace Mosslight.Config;

/// <summary>Feature module ids, which are also the order in which the modules are created.</summary>
public static class ModuleType
{
    /// <summary>
    /// Ids start at 0 and have no gaps, so count, 18, is one past LUCKYBALL. A new id in the middle
    /// shifts the creation order of those after it.
    /// </summary>
    public const int PLAYER = 0;
    public const int SENSITIVE_WORD = 1;
    public const int PET = 2;
    public const int BAG = 3;
    public const int EQUIP = 4;
    public const int LOGIN = 5;
    public const int CONVERT = 6;
    public const int CHAPTER = 7;
    public const int BAOXIANG = 8;
    public const int MAIL = 9;
    public const int SIGNIN = 10;
    public const int EVOLUTION = 11;
    public const int ACHIEVEMENT = 12;
    public const int PASSLEVELREWARDS = 13;
    public const int TURNTABLE = 14;
    public const int PURSUIT = 15;
    public const int GUIDE = 16;
    public const int LUCKYBALL = 17;

    public static readonly int count = ConstantClass.Count(typeof(ModuleType));
}

/// <summary>Class names of behaviour components.</summary>
public static class ComponentType
{
    /// <summary>
    /// These are literals with no link to the classes they name, so the compiler does not notice
    /// when such a class is renamed.
    /// </summary>
    public const string AVATARBASE = "AvatarBase";
    public const string MONSTER = "Monster";
    public const string ORGAN = "Organ";
    public const string PLAYER = "Player";
    public const string SKILLBASE = "SkillBase";
    public const string ACTIONSTYLEBASE = "ActionStyleBase";
    public const string ACTIONBASE = "ActionBase";
    public const string FORWARDARROWSTYLE = "ForwardArrowStyle";
    public const string SWOOPSTYLE = "SwoopStyle";
    public const string OBLIQUEARROWSTYLE = "ObliqueArrowStyle";
    public const string PARABOLASTYLE = "ParabolaStyle";
    public const string CURVESTYLE = "CurveStyle";
    public const string HUDBOX = "HudBox";
    public const string SWOOPSTYLEBASE = "SwoopStyleBase";
    public const string FLYTOPLAYERSTYLE = "FlyToPlayerStyle";
    public const string ACTIONSTYLE = "ActionStyle";

    public static readonly int count = ConstantClass.Count(typeof(ComponentType));
}

/// <summary>Scene layers, which decide what collides with what.</summary>
public static class LayerType
{
    /// <summary>
    /// Layer numbers, not bit flags: PLAYER | PET is 13 | 15, which is 15 and so just PET.
    /// </summary>
    public const int MAP = 12;
    public const int PLAYER = 13;
    public const int PLAYEREFFECT = 14;
    public const int PET = 15;
    public const int PETEFFECT = 16;
    public const int MONSTER = 17;
    public const int MONSTEREFFECT = 18;
    public const int ORGAN = 19;
    public const int WALL = 20;
    public const int OBSTACLE = 21;
    public const int NPC = 22;
    public const int ORGANEFFECT = 23;
    public const int UIMODEL = 24;
    public const int FRIENDS = 25;

    /// <summary>
    /// Comes to 14, while the layers run from 12 to 25; as a layer number it would mean
    /// PLAYEREFFECT.
    /// </summary>
    public static readonly int count = ConstantClass.Count(typeof(LayerType));
}

/// <summary>Flags in whole-number columns.</summary>
public static class BoolType
{
    /// <summary>
    /// For columns declared int, which arrive as stored; a column declared bool has already been
    /// converted by its codec.
    /// </summary>
    public const int ISFALSE = 0;
    public const int ISTRUE = 1;

    public static readonly int count = ConstantClass.Count(typeof(BoolType));
}
