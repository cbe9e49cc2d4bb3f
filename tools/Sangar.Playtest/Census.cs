/*
 * Works by elimination: it gathers the types met in running scenes and subtracts them from the
 * concrete components and tracks in the assembly of StartOrder. Unused takes over the caller's
 * stage, keeping only its setup, so the caller must not use that stage afterwards. Count walks
 * each root and calls itself on a spawned copy of each template found by TemplatesOf. Both passes,
 * keys and touch, add to the same two sets.
 */
using System.Reflection;
using Sangar.Content;
using Sangar.Game;

namespace Sangar.Playtest;

/// <summary>Finds the rules' components and tracks that no scene puts to work.</summary>
static class Census
{
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Starts every scene, for keys and for touch, and looks through it and the templates that it names.
    /// </summary>
    public static IEnumerable<string> Unused(Stage spent)
    {
        StageSetup setup = spent.Setup;
        spent.Dispose();
        HashSet<Type> used = [];
        HashSet<Template> opened = [];
        foreach (bool usesTouch in (bool[])[false, true])
        {
            using var stage = new Stage(setup with { UsesTouch = usesTouch });
            foreach (string scene in SangarGame.Scenes.Keys)
            {
                stage.Open(scene);
                stage.RunFrame();
                // Copied first, because Count spawns templates and may so change the roots while
                // they are being walked.
                foreach (SceneObject root in World.Roots.ToArray())
                    Count(root, used, opened);
            }
        }
        return typeof(StartOrder)
            .Assembly.GetTypes()
            .Where(type =>
                !type.IsAbstract && (type.IsAssignableTo(typeof(Component)) || type.IsAssignableTo(typeof(Track)))
            )
            .Except(used)
            .Select(type => type.Name)
            .Order(StringComparer.Ordinal);
    }

    static void Count(SceneObject root, HashSet<Type> used, HashSet<Template> opened)
    {
        foreach (Component component in root.AllBelow<Component>(includeInactive: true))
        {
            used.Add(component.GetType());
            used.UnionWith((component as Sequencer)?.Tracks.Select(track => track.GetType()) ?? []);
            // Add is true only the first time a template is met, which ends the recursion when
            // templates name each other.
            foreach (Template template in TemplatesOf(component).Where(opened.Add))
                Count(template.Spawn(), used, opened);
        }
    }

    static IEnumerable<Template> TemplatesOf(Component component) =>
        component
            .GetType()
            .GetFields(Fields)
            .Where(field => field.FieldType == typeof(Template) || field.FieldType == typeof(Template[]))
            .Select(field => field.GetValue(component))
            .SelectMany(value => value as Template[] ?? (value is Template one ? [one] : []));
}
