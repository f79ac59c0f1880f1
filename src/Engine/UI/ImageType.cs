/*
 * Image reads FillMethod only for Filled with a fill below 1.
 */
namespace Ziradodu.Engine;

public enum ImageType { Simple, Sliced, Tiled, Filled }

public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }
