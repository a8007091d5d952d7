using RizurMart.Engine;

namespace RizurMart.Battle;

/// <summary>The world map's terrain holder; it has no behaviour.</summary>
public class TerrainControl : Component { }

/// <summary>One piece of terrain; it has no behaviour.</summary>
public class TerrainData : Component { }

/// <summary>The world map's weather; it has no behaviour.</summary>
public class WeatherData : Component { }
