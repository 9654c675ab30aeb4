namespace Mosslight.Game.Core;

// Random draws. Every range includes both its ends.
public static partial class Utils
{
    public static float randomNumber(float min, float max) => World.Random.Range(min, max);

    public static int randomInt(int min, int max) => World.Random.Range(min, max + 1);

    /// <summary>A chance in per mille. The draw starts at 0, so even a chance of 0 passes once in 1001 times.</summary>
    public static bool isProbability(int value) => value >= randomInt(0, GlobalConfig.qianfenbi);

    public static bool isHadInArr(int value, int[] arr) => arr.Contains(value);

    /// <summary>Shuffles in place.</summary>
    public static void upsetList(int[] list)
    {
        for (int i = 0; i < list.Length; i++)
        {
            int other = World.Random.Range(0, list.Length);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }

    /// <summary>A point on the level circle of radius <paramref name="dis"/> around a centre.</summary>
    public static Vector3 getRandmPointByCenterPoint(Vector3 center, int dis)
    {
        int angle = randomInt(-180, 180);
        return center + new Vector3(cos(angle), 0, sin(angle)) * dis;
    }

    /// <summary>32 hexadecimal digits. It only names things, so it leaves the game's random source alone.</summary>
    public static string generateGUID() => Guid.NewGuid().ToString("N");
}
