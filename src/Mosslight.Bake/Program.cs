using Mosslight.Bake;

if (args is not [string content, string artifacts])
{
    Console.Error.WriteLine("Usage: Mosslight.Bake CONTENT_FOLDER ARTIFACTS_FOLDER");
    return 2;
}

var bake = new BakeContext(content, Path.Combine(artifacts, "resources"), Path.Combine(artifacts, "bake-cache"));
Bakery.Run(bake);
foreach (string fault in bake.Faults.Select(fault => fault.ToString()).Distinct()) Console.Error.WriteLine(fault);
return bake.Faults.Count == 0 ? 0 : 1;
