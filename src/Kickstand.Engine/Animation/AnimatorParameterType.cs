/*
 * Selects how a parameter is read; triggers share bool storage.
 */
namespace Kickstand.Engine;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,
    Trigger,
}
