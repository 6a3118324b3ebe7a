using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The templates a scene's layouts can name, by key.</summary>
public sealed class TemplateLibrary
{
    private readonly Dictionary<string, GameObject> templates = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Keys => templates.Keys;

    public void Add(GameObject template) => templates[template.Name] = template;

    public GameObject? Find(string key) => templates.GetValueOrDefault(key);
}
