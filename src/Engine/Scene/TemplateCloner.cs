/*
 * Clones a template in passes that share one map from template part to copy. CopyTree builds the
 * objects and transforms, CopyComponents copies and attaches the components, Remap redirects their
 * fields, and OnCloned runs last. The map must be complete before the first Remap, since a part
 * missing from it is treated as lying outside the tree. The root copy stays inactive during these
 * passes and takes the template's own active flag as the final step.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scene;

/// <summary>
/// Deep copy of an object tree. Components are copied field by field; fields that point into the
/// template's own tree (objects, transforms, components, and lists or arrays of them) are pointed at
/// the matching parts of the copy; values that ask for it (<see cref="ITemplateCopy"/>) are copied;
/// everything else is shared as in the template.
/// </summary>
internal static class TemplateCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    public static SceneObject Clone(SceneObject template, Transform? parent)
    {
        // Keys compare by identity, so a component type that overrides Equals cannot be mistaken
        // for another.
        var objects = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = new SceneObject(template.World, template.Name, parent);
        bool wasActive = template.ActiveSelf;
        copy.SetActive(false); // no lifecycle calls until every part is copied
        CopyTree(template, copy, objects);

        var pairs = new List<(Component Template, Component Copy)>();
        CopyComponents(template, objects, pairs);
        foreach (var (_, component) in pairs)
        {
            Remap(component, objects);
        }

        // A separate loop, so that each OnCloned call finds the fields of all the copies already
        // remapped, not just its own.
        foreach (var (source, component) in pairs)
        {
            component.OnCloned(source);
        }

        // Local values are copied, so the world position follows the new parent: local (1,0,0)
        // under an unrotated, unscaled parent at (5,0,0) lands at (6,0,0).
        copy.Transform.LocalPosition = template.Transform.LocalPosition;
        copy.Transform.LocalRotation = template.Transform.LocalRotation;
        copy.Transform.LocalScale = template.Transform.LocalScale;
        copy.SetActive(wasActive);
        return copy;
    }

    private static void CopyTree(SceneObject source, SceneObject target, Dictionary<object, object> map)
    {
        map[source] = target;
        map[source.Transform] = target.Transform;
        target.Layer = source.Layer;
        target.Tag = source.Tag;
        foreach (var child in source.Transform.Children)
        {
            // A child being destroyed is left out with its whole subtree and gets no map entry.
            if (!child.SceneObject.IsAlive)
            {
                continue;
            }

            // Creating the child under the target appends it to the target's children, so siblings
            // keep the template's order.
            var childCopy = new SceneObject(source.World, child.SceneObject.Name, target.Transform);
            childCopy.SetActive(child.SceneObject.ActiveSelf);
            childCopy.Transform.LocalPosition = child.LocalPosition;
            childCopy.Transform.LocalRotation = child.LocalRotation;
            childCopy.Transform.LocalScale = child.LocalScale;
            CopyTree(child.SceneObject, childCopy, map);
        }
    }

    private static void CopyComponents(SceneObject source, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        // Relies on CopyTree having mapped every live object; a missing key would throw here.
        var target = (SceneObject)map[source];
        foreach (var component in source.ComponentList)
        {
            if (!component.IsAlive)
            {
                continue;
            }

            var copy = component.CopyForTemplate();
            map[component] = copy;
            pairs.Add((component, copy));
        }

        // Attach only after the whole tree is mapped so remapping sees every copy.
        foreach (var child in source.Transform.Children)
        {
            if (child.SceneObject.IsAlive)
            {
                CopyComponents(child.SceneObject, map, pairs);
            }
        }

        // Runs after the recursion, so children's components are attached before their parent's.
        // Components skipped above have no map entry and are passed over here too.
        foreach (var component in source.ComponentList)
        {
            if (map.TryGetValue(component, out var copy))
            {
                target.AddComponent((Component)copy);
            }
        }
    }

    private static void Remap(Component component, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(component.GetType()))
        {
            var value = field.GetValue(component);
            if (value is null)
            {
                continue;
            }

            // Tested first, so a value that copies itself is never handled as a plain reference or
            // list. Items outside the template's tree are handed back unchanged.
            if (value is ITemplateCopy copyable)
            {
                field.SetValue(component, copyable.CopyForTemplate(item => map.TryGetValue(item, out var mapped) ? mapped : item));
            }
            else if (value is SceneObject or Transform or Component)
            {
                // A reference to the template's own child becomes the copy's child; one to an
                // object elsewhere in the scene has no entry and stays as it is.
                if (map.TryGetValue(value, out var mapped))
                {
                    field.SetValue(component, mapped);
                }
            }
            else if (value is Array array && IsSceneReferenceType(array.GetType().GetElementType()!))
            {
                // The elements are swapped in a new array because writing into the existing one
                // would also change the template if both share it.
                var copy = (Array)array.Clone();
                for (int i = 0; i < copy.Length; i++)
                {
                    var item = copy.GetValue(i);
                    if (item is not null && map.TryGetValue(item, out var mapped))
                    {
                        copy.SetValue(mapped, i);
                    }
                }

                field.SetValue(component, copy);
            }
            else if (value is IList list && IsSceneReferenceList(value.GetType()))
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                {
                    // Nulls and outside items are added too, so every index matches the source
                    // list.
                    copy.Add(item is not null && map.TryGetValue(item, out var mapped) ? mapped : item);
                }

                field.SetValue(component, copy);
            }
        }
    }

    private static bool IsSceneReferenceType(Type t) =>
        t == typeof(SceneObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t);

    /// <summary>
    /// Matches List&lt;T&gt; itself, not classes derived from it, and judges by the declared
    /// element type: a List&lt;object&gt; holding components stays shared.
    /// </summary>
    private static bool IsSceneReferenceList(Type t) =>
        t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) && IsSceneReferenceType(t.GetGenericArguments()[0]);

    private static FieldInfo[] FieldsOf(Type type) => s_fields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Walks up the base types because GetFields does not return a base class's private fields;
        // DeclaredOnly keeps inherited ones from being listed twice. Stopping at Component leaves
        // its own fields out of remapping.
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Judged by declared type, so a field typed as object or an interface is kept and
                // Remap decides by the value it holds.
                if (!f.FieldType.IsValueType && f.FieldType != typeof(string))
                {
                    fields.Add(f);
                }
            }
        }

        return fields.ToArray();
    });
}
