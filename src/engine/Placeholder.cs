/*
 * Declares an empty static class, which can have no instances.
 */
namespace Kiroa.Engine;

internal static class Placeholder;
