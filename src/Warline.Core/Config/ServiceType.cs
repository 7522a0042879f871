/*
 * Unit kinds that movement events test: FlightUnit is spared, Fortress slowed further.
 */
namespace Warline.Config;

public enum ServiceType { Infantry = 0, Cavalry = 1, Fortress = 2, GroundUnit = 3, FlightUnit = 4 }
