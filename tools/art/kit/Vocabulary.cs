// The kit's short words are known throughout the art tool, so that a model's file reads as a description of it.
global using Wendrel.Art.Kit;
global using static Wendrel.Art.Kit.Lumps;
global using static Wendrel.Art.Kit.Sketching;
global using static Wendrel.Art.Kit.Solids;
global using static Wendrel.Art.Kit.Surfaces;
