"""Turns the text sources beside this package into sound files."""
