/*
 * Declares an empty static class, with no members and no behaviour.
 */
namespace Joinery.Engine;

internal static class Placeholder;
