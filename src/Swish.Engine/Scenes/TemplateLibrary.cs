/*
 * Maps paths to templates, matching case exactly; registering a path again replaces its template.
 */
using Swish.Engine.Core;

namespace Swish.Engine.Scenes;

/// <summary>Object templates by resource path ("Templates/Player").</summary>
public sealed class TemplateLibrary
{
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);

    public void Register(string path, Template template) => _templates[path] = template;

    /// <summary>
    /// Gives null for an unregistered path.
    /// </summary>
    public Template? Load(string path) => _templates.GetValueOrDefault(path);
}
