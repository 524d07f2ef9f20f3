/*
 * Copies component fields during an Instantiate and keeps references within the copied tree
 * consistent. Pairs must be recorded with Add before CopyFields meets a reference to them, because
 * Map hands back an unrecorded object unchanged and the copy would then point into the original
 * tree. CopyFields passes each chosen field through CopyValue, which recurses into arrays, lists
 * and serializable data. The map also records data clones, so an object reached twice through one
 * context stays a single shared object in the copy.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

// [Serializable] and [NonSerialized] serve here only as markers of what a copy takes by value; no formatter is involved.
#pragma warning disable SYSLIB0050

namespace Kickstand.Engine;

/// <summary>
/// The original-to-copy map of one Instantiate. Field values that point into the copied tree are redirected to the copies;
/// arrays, lists and [Serializable] classes are copied by value, everything else (meshes, clips, materials) is shared.
/// </summary>
public sealed class CloneContext
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ComponentFields = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> DataFields = new();

    /// <summary>
    /// Keys compare by reference, so two originals that are equal by value still get separate
    /// copies.
    /// </summary>
    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => map[original] = copy;

    /// <summary>The copy of an object inside the tree, or the object itself when it lies outside.</summary>
    public object Map(object original) => map.TryGetValue(original, out var copy) ? copy : original;

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(original))]
    public T? Map<T>(T? original) where T : class => original is null ? null : (T)Map((object)original);

    internal void CopyFields(Component source, Component target)
    {
        foreach (var field in ComponentFields.GetOrAdd(source.GetType(), FieldsOfComponent))
        {
            field.SetValue(target, CopyValue(field.GetValue(source)));
        }
    }

    public object? CopyValue(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case SceneObject or Component:
                return Map(value);
            case Array array:
                {
                    var copy = (Array)array.Clone();
                    var elementType = array.GetType().GetElementType()!;
                    // Clone already finishes an array of primitives such as int[]; other elements
                    // are visited one by one, so a SceneObject[] ends up holding the copies.
                    if (!elementType.IsValueType || !elementType.IsPrimitive)
                    {
                        for (var i = 0; i < copy.Length; i++)
                        {
                            copy.SetValue(CopyValue(array.GetValue(i)), i);
                        }
                    }

                    return copy;
                }

            // Only an exact List<T> matches; a class derived from it goes on to the checks below.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list)
                    {
                        copy.Add(CopyValue(item));
                    }

                    return copy;
                }
        }

        var type = value.GetType();
        // A struct is returned whole, without looking into its fields, and a delegate keeps its
        // target.
        if (type.IsValueType || (type.Attributes & TypeAttributes.Serializable) == 0 || value is Delegate)
        {
            return value;
        }

        if (map.TryGetValue(value, out var existing))
        {
            return existing;
        }

        // No constructor runs, so the clone's fields hold only what the loop below assigns.
        var clone = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
        // Recorded before its fields are copied, so cycles end: if A points to B and B back to A,
        // copying B finds A's clone in the map.
        map[value] = clone;
        foreach (var field in DataFields.GetOrAdd(type, FieldsOfData))
        {
            field.SetValue(clone, CopyValue(field.GetValue(value)));
        }

        return clone;
    }

    private static bool IsNotSerialized(FieldInfo field) => (field.Attributes & FieldAttributes.NotSerialized) != 0;

    private static FieldInfo[] FieldsOfComponent(Type type)
    {
        var list = new List<FieldInfo>();
        // Each level is read separately because GetFields on a derived type omits the private
        // fields of its bases. Stopping at Behaviour or Component keeps engine state such as the
        // owner out of the copy.
        for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsInitOnly || IsNotSerialized(field))
                {
                    continue;
                }

                if (field.IsPublic || field.IsDefined(typeof(SerializeFieldAttribute)))
                {
                    list.Add(field);
                }
            }
        }

        return list.ToArray();
    }

    /// <summary>
    /// Unlike the component version this takes private and readonly fields too, since the
    /// uninitialized clone has no other source for their values.
    /// </summary>
    private static FieldInfo[] FieldsOfData(Type type)
    {
        var list = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!IsNotSerialized(field))
                {
                    list.Add(field);
                }
            }
        }

        return list.ToArray();
    }
}
