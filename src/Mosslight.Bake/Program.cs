using Mosslight.Bake;

return args switch
{
    ["--sheet", string artifacts, .. { Length: > 0 } prefixes] => WriteSheet(artifacts, prefixes),
    [not "--sheet" and string content, string artifacts] => Bake(content, artifacts),
    _ => Fail("Usage: Mosslight.Bake CONTENT_FOLDER ARTIFACTS_FOLDER, or --sheet ARTIFACTS_FOLDER SPRITE_PREFIX..."),
};

static int Bake(string content, string artifacts)
{
    var bake = new BakeContext(content, Path.Combine(artifacts, "resources"), Path.Combine(artifacts, "bake-cache"));
    Bakery.Run(bake);
    var faults = bake.Faults.Select(fault => fault.ToString()).Distinct();
    return bake.Faults.Count == 0 ? 0 : Fail(string.Join('\n', faults));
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
