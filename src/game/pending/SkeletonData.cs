/*
 * Marks a skeleton by type alone and carries no data.
 */
namespace Ruvo;

public sealed class SkeletonData;
