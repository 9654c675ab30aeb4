namespace Mosslight.Game.Meta;

/// <summary>Makes up names from the Name table. It filters no words: the server judges a new name.</summary>
public sealed class SensitiveWordModule() : BaseModule(ModuleType.SENSITIVE_WORD)
{
    private const int LastFirstPart = 437;
    private const int LastSecondPart = 1965;

    public string GetRandomName() => Draw(1, LastFirstPart) + Draw(LastFirstPart + 1, LastSecondPart);

    private static string Draw(int firstId, int lastId)
    {
        int id = Utils.randomInt(firstId, lastId);
        return id < NameConfig.Rows.Count ? NameConfig.Find(id)?.name ?? "" : "";
    }
}
