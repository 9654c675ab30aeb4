/*
 * Tests table cells against the attributes on their columns, which it reads by reflection, so a
 * column is covered as soon as its field carries one. Run pairs every rule with every cell, passes
 * ids to Dangling and names to Missing, and reports the texts they return.
 */
using System.Collections;
using System.Reflection;
using Mosslight.Config;

namespace Mosslight.Bake;

/// <summary>Ids, texts and resource names must lead somewhere, as the attributes on their columns declare.</summary>
public sealed class ColumnCheck : IContentCheck
{
    public void Run(CheckContext check)
    {
        var sprites = check.Bake.Shared<SpriteCatalog>().Paths;
        foreach (var table in TableLayout.All)
        {
            // A singleton keeps its settings in static fields, so a single null stands in for its
            // rows: GetValue(null) reads a static field, and Report then leaves out the key.
            IEnumerable rows = table.IsSingleton ? new object?[] { null } : DictionaryOf(table).Values;
            foreach (var column in table.Columns)
            {
                var rules = column.Field.GetCustomAttributes().ToList();
                foreach (object? row in rows)
                {
                    var faults = rules.SelectMany(rule => (rule, column.Field.GetValue(row)) switch
                    {
                        (RefersAttribute refers, int id) => Dangling(refers, [id]),
                        (RefersAttribute refers, int[] ids) => Dangling(refers, ids),
                        (ResourceInAttribute resource, string name and not "") => Missing(resource, name),
                        _ => [],
                    });
                    foreach (string fault in faults) check.Report(table, row, column.Name, fault);
                }
            }
        }

        string[] Missing(ResourceInAttribute resource, string name)
        {
            string[] files = [.. resource.Folders.Select(folder => FileOf(resource, folder + name))];
            // One folder holding the name is enough. Sprites are looked up in the catalog by path,
            // everything else as a source file.
            bool exists = files.Any(resource is SpriteInAttribute ? sprites.Contains : check.Bake.HasSource);
            return exists ? [] : [$"there is no {string.Join(" or ", files)}; add it or correct the name"];
        }
    }

    private static IEnumerable<string> Dangling(RefersAttribute refers, int[] values)
    {
        var target = TableLayout.Of(refers.Table);
        var rows = DictionaryOf(target);
        if (values.Length % refers.Stride != 0) yield return $"write whole groups of {refers.Stride} numbers";
        // Only the first number of each group is an id. With a stride of 2, [3, 10, 4, 20] checks
        // 3 and 4. Zero and negative ids count as none.
        foreach (int id in values.Chunk(refers.Stride).Select(group => group[0]).Where(id => id > 0))
        {
            if (!rows.Contains(id)) yield return $"there is no {target.Name} {id}; add it or correct the id";
        }
    }

    /// <summary>Sprites end up inside atlases, so their paths stand for them.</summary>
    private static string FileOf(ResourceInAttribute resource, string path) => resource switch
    {
        SpriteInAttribute => path,
        SoundInAttribute => $"{path}.wav",
        _ => $"{path}.json",
    };

    /// <summary>
    /// The method is static on the generic base class, and GetMethod does not return inherited
    /// static methods by default, so the base type is asked. ItemConfig only lends the name.
    /// </summary>
    private static IDictionary DictionaryOf(TableLayout table) =>
        (IDictionary)table.Type.BaseType!.GetMethod(nameof(ItemConfig.getDict))!.Invoke(null, null)!;
}
