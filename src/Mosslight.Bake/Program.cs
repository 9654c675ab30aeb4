/*
 * Chooses one of three commands by the shape of the arguments: bake the content, bake and then
 * report on it, or draw a contact sheet from resources already baked. Each returns the process's
 * exit code, 0 for success and 1 through Fail, which writes to the error stream.
 */
using Mosslight.Bake;

// The third pattern excludes "--sheet" so that "--sheet out" without a prefix falls to the usage
// text instead of baking a folder of that name.
return args switch
{
    ["--sheet", string artifacts, .. { Length: > 0 } prefixes] => WriteSheet(artifacts, prefixes),
    ["--report", string content, string artifacts] => Report(content, artifacts),
    [not "--sheet" and string content, string artifacts] => Bake(content, artifacts),
    _ => Fail("Usage: Mosslight.Bake CONTENT_FOLDER ARTIFACTS_FOLDER, or --report CONTENT_FOLDER ARTIFACTS_FOLDER, "
        + "or --sheet ARTIFACTS_FOLDER SPRITE_PREFIX..."),
};

static int Bake(string content, string artifacts)
{
    var bake = new BakeContext(content, Path.Combine(artifacts, "resources"), Path.Combine(artifacts, "bake-cache"));
    Bakery.Run(bake);
    // Faults with the same place and message are printed once.
    var faults = bake.Faults.Select(fault => fault.ToString()).Distinct();
    return bake.Faults.Count == 0 ? 0 : Fail(string.Join('\n', faults));
}

// Bakes, then lists the kinds that the game can play and that no row a player meets uses, and how each sound measures.
static int Report(string content, string artifacts)
{
    var bake = new BakeContext(content, Path.Combine(artifacts, "resources"), Path.Combine(artifacts, "bake-cache"));
    Bakery.Run(bake);
    if (bake.Faults.Count > 0) return Fail(string.Join('\n', bake.Faults.Select(fault => fault.ToString()).Distinct()));
    // The catalog is shared through the bake context, so it is asked for only after the steps have
    // run without a fault.
    var unmet = UnmetKinds.Of(bake.Shared<LevelCatalog>().Find);
    Console.WriteLine(unmet.Count == 0
        ? "Every kind that the game can play is met in play."
        : $"{unmet.Count} kinds are met by no row that a player comes across:\n  {string.Join("\n  ", unmet)}");
    Console.WriteLine();
    Console.Write(SoundReport.Table(bake.Shared<SoundsHeard>().Sorted));
    return 0;
}

static int WriteSheet(string artifacts, string[] prefixes)
{
    if (ContactSheet.Of(Path.Combine(artifacts, "resources"), prefixes) is not { } sheet)
    {
        return Fail($"No sprite's path starts with {string.Join(" or ", prefixes)}.");
    }
    string file = Path.Combine(artifacts, "sprites.png");
    File.WriteAllBytes(file, sheet);
    Console.WriteLine(file);
    return 0;
}

static int Fail(string message)
{
    Console.Error.WriteLine(message);
    return 1;
}
