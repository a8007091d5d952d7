// Stored and looked up by member name, so the names keep the tables' spelling.
#pragma warning disable CS8981
namespace RizurMart.Core;

/// <summary>The inferno-sphere kinds; a member's value indexes the level array and the sprite table.</summary>
public enum infernoSphereSort
{
    basic, bananaBoat, baseball, cannon, cupidArrow, darkMatter, iceSpear, kintoun, kunai, meteo, missile, octopus,
    paperAirplane, poseidon, rainbowCat, rocketPunch, shootingStar, skull, superMoon, devilSword, torpedo,
}
