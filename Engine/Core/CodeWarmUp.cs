using System;
using System.Collections.Generic;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Threading.Tasks;

namespace Engine.Core;

/// <summary>
/// Compiles the code of whole assemblies ahead of its first call, on a worker thread: started while a title or
/// loading screen holds anyway, it takes the just-in-time compilation out of the first frames that run that code
/// (the first open of a level is mostly compilation). The closed generic types the code names in its fields,
/// signatures and locals (lists and dictionaries of its own value types, their enumerators) are compiled too. Methods
/// that cannot be compiled alone (open generics, abstract, runtime-provided) are skipped; running code is never
/// touched.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags ALL = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
        BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Starts compiling every method of the assemblies; the task answers how many were compiled.</summary>
    public static Task<int> Start(params Assembly[] assemblies)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        return Task.Run(() =>
        {
            var count = 0;
            for (var i = 0; i < assemblies.Length; i++)
            {
                count += Compile(assemblies[i]);
            }
            return count;
        });
    }

    /// <summary>Compiles every method of the assembly that can be compiled alone, and of the closed generic types it
    /// uses, on the calling thread; answers how many.</summary>
    public static int Compile(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = e.Types;
        }
        var generics = new HashSet<Type>();
        var count = 0;
        foreach (var type in types)
        {
            if (type == null || type.ContainsGenericParameters)
            {
                continue;
            }
            foreach (var field in type.GetFields(ALL))
            {
                NoteGeneric(field.FieldType, generics);
            }
            foreach (var method in type.GetMethods(ALL))
            {
                count += Prepare(method, null);
                NoteGeneric(method.ReturnType, generics);
                NoteUses(method, generics);
            }
            foreach (var constructor in type.GetConstructors(ALL))
            {
                count += Prepare(constructor, null);
                NoteUses(constructor, generics);
            }
        }
        foreach (var generic in generics)
        {
            var arguments = generic.GetGenericArguments();
            var handles = new RuntimeTypeHandle[arguments.Length];
            for (var i = 0; i < arguments.Length; i++)
            {
                handles[i] = arguments[i].TypeHandle;
            }
            foreach (var method in generic.GetMethods(ALL))
            {
                count += Prepare(method, handles);
            }
            foreach (var constructor in generic.GetConstructors(ALL))
            {
                count += Prepare(constructor, handles);
            }
        }
        return count;
    }

    private static void NoteUses(MethodBase method, HashSet<Type> generics)
    {
        foreach (var parameter in method.GetParameters())
        {
            NoteGeneric(parameter.ParameterType, generics);
        }
        IList<LocalVariableInfo>? locals;
        try
        {
            locals = method.GetMethodBody()?.LocalVariables;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or BadImageFormatException)
        {
            locals = null;
        }
        if (locals == null)
        {
            return;
        }
        for (var i = 0; i < locals.Count; i++)
        {
            NoteGeneric(locals[i].LocalType, generics);
        }
    }

    // A closed generic type, its generic arguments that are generic themselves, and the nested types of its
    // definition (enumerators, key collections) closed over the same arguments.
    private static void NoteGeneric(Type type, HashSet<Type> generics)
    {
        while (type.HasElementType)
        {
            type = type.GetElementType()!;
        }
        if (!type.IsConstructedGenericType || type.ContainsGenericParameters || !generics.Add(type))
        {
            return;
        }
        var arguments = type.GetGenericArguments();
        foreach (var argument in arguments)
        {
            NoteGeneric(argument, generics);
        }
        foreach (var nested in type.GetGenericTypeDefinition().GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (nested.IsGenericTypeDefinition && nested.GetGenericArguments().Length == arguments.Length)
            {
                try
                {
                    NoteGeneric(nested.MakeGenericType(arguments), generics);
                }
                catch (ArgumentException)
                {
                    // The nested type's constraints do not hold for these arguments.
                }
            }
        }
    }

    private static int Prepare(MethodBase method, RuntimeTypeHandle[]? instantiation)
    {
        if (method.IsAbstract || (instantiation == null && method.ContainsGenericParameters) || method.IsGenericMethodDefinition ||
            (method.Attributes & MethodAttributes.PinvokeImpl) != 0 ||
            (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0)
        {
            return 0;
        }
        try
        {
            // A virtual method's entry point is made lazily, and preparing one that has none yet compiles nothing.
            method.MethodHandle.GetFunctionPointer();
            if (instantiation == null)
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            else
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            }
            return 1;
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or
                                      MissingMethodException or InvalidOperationException or NotSupportedException)
        {
            return 0;
        }
    }
}
