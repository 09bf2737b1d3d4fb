/*
 * Declares one empty static class, with no members or state.
 */
namespace Joinery.Foundation;

internal static class Placeholder;
