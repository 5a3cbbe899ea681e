global using static Garnwick.Transport.Definitions.RTDefine;
