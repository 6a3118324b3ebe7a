using Dossier.Game;
using Dossier.Tools.LayoutDraft;

// Draws the planned chapters' layouts into the source tree: `layout-draft` for all, `layout-draft 3 5` for some.
var folder = LayoutFolder.Source;
if (folder == null)
{
    Console.Error.WriteLine("No checkout found above the build: run the draft from inside the source tree.");
    return 1;
}
var chosen = args.Select(int.Parse).ToHashSet();
foreach (var plan in Draft.Campaign.Where(p => chosen.Count == 0 || chosen.Contains(p.Chapter)))
foreach (var (file, text) in Draft.Files(plan))
{
    var path = LayoutFolder.FileIn(folder, file)!;
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    System.IO.File.WriteAllText(path, text);
    Console.WriteLine($"wrote {file}");
}
return 0;
