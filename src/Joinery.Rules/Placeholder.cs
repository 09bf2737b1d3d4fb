/*
 * Declares an empty type that holds no state or behaviour.
 */
namespace Zentrik.Core;

internal static class Placeholder;
